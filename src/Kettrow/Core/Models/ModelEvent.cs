namespace Kettrow.Core.Models;

/// <summary>The weapon offer, saved in "event.txt".</summary>
public class ModelEvent
{
    public ModelEvent()
    {
    }

    /// <summary>The first offer: the dual pistol, showing from <paramref name="offerStart"/> (local time).</summary>
    public ModelEvent(DateTime offerStart)
    {
        playerArm = PLAYER_ARMS.DUAL_PISTOL;
        isOverEvent = false;
        isShowEvent = true;
        dateTime = offerStart.ToBinary();
    }

    public PLAYER_ARMS playerArm { get; set; }

    /// <summary>Every arm has been offered; no more offers.</summary>
    public bool isOverEvent { get; set; }
    public bool isShowEvent { get; set; }

    /// <summary>When the current offer started, as a 64-bit date (<see cref="DateTime.ToBinary"/> of local time).</summary>
    public long dateTime { get; set; }

    public void SetShowEvent(bool show) => isShowEvent = show;

    public void OnResetTime() => dateTime = DataManager.NowBinary();

    /// <summary>Moves the offer to the next arm; after the last gun the offer ends.</summary>
    public void OnResetEvent()
    {
        if ((int)playerArm + 1 >= (int)PLAYER_ARMS.NONE)
        {
            playerArm = PLAYER_ARMS.NUCLEAR_GUN;
            isOverEvent = true;
            isShowEvent = false;
        }
        else
        {
            playerArm++;
            isOverEvent = false;
            isShowEvent = true;
        }
        dateTime = DataManager.NowBinary();
    }
}
