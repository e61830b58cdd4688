using Kettrow.Platform.Objects;
using Kettrow.Platform.Ui;

namespace Kettrow.Menus.Home;

// Lower case, like the bridge's message id of the same name.
#pragma warning disable CS8981

/// <summary>The about page's customer-service line; its text is set where the page is built.</summary>
public sealed class kefu : Component
#pragma warning restore CS8981
{
    public Text? _text;

    protected override void Awake() => _text = GetComponent<Text>();
}
