using Kettrow.Platform.Input;

namespace Kettrow.Tests.Road;

/// <summary>The road's player: taps on canvas points between levels, and a bot's keys while it holds the level.</summary>
public sealed class RoadInput : IInputBackend
{
    /// <summary>The frame whose input was read last.</summary>
    public int Frame { get; private set; }

    /// <summary>While set, the bot's keys are the input; the pointer waits.</summary>
    public IInputBackend? Bot { get; set; }

    /// <summary>The pointer the taps between levels go through.</summary>
    public ScriptedInput Pointer { get; } = new();

    public void Poll(InputState state)
    {
        Frame++;
        if (Bot != null)
        {
            Bot.Poll(state);
            return;
        }

        Pointer.Poll(state);
    }
}
