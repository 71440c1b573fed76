using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Framework.Tweening;

namespace Pipdeck.Desktop.Ui.Framework;

/// <summary>
/// A notification badge: a small marker with a label that pulses endlessly (scale 1 to 1.25 and
/// back, 0.5 seconds each way) and starts hidden; the window side of the model's badges.
/// </summary>
public sealed class Badge
{
    public const float PulseScale = 1.25f;
    public const float PulseSeconds = 0.5f;

    readonly Action<string> setLabel;

    public readonly string id;
    public readonly Widget root;
    public string Text { get; private set; } = "";
    public event Action<string>? OnShow;

    public Badge(string id, Widget root, Action<string> setLabel)
    {
        this.id = id;
        this.root = root;
        this.setLabel = setLabel;
    }

    public bool Visible => root.Visible;

    /// <summary>The badge's start: registers it (when it has an id), starts the pulse and hides it.</summary>
    public void Start(BadgeRegistry registry, Tweener tweener)
    {
        if (id != "") registry.notifications.Add(this);
        tweener.Start(new Tween(root, 1, PulseScale, PulseSeconds, Ease.SineInOut, s => root.Scale = new Vector2(s)) { Yoyo = true });
        root.Visible = false;
    }

    public void Show(string text)
    {
        Text = text;
        setLabel(text);
    }

    public void Show()
    {
        root.Visible = true;
        OnShow?.Invoke(Text);
    }

    public void Hide() => root.Visible = false;
}
