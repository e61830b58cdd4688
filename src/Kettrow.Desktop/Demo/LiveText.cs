using Kettrow.Platform.Objects;
using Kettrow.Platform.Ui;

namespace Kettrow.Desktop.Demo;

/// <summary>Keeps a text showing what <see cref="Source"/> says, each frame.</summary>
public sealed class LiveText : Component
{
    public Func<string>? Source { get; set; }

    protected override void LateUpdate()
    {
        if (Source is not null && GetComponent<Text>() is Text text)
        {
            text.Content = Source();
        }
    }
}
