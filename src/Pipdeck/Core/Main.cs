namespace Pipdeck.Core;

/// <summary>
/// The central game object: builds the whole model at creation, finishes the wiring at first
/// activation and is then ticked once per frame. Split into partial files by concern.
/// </summary>
public partial class Main
{
    /// <summary>The single instance, set at the start of creation.</summary>
    public static Main instance = null!;

    public event Action? OnInit;
    public event Action? OnUpdate;
    public event Action? OnSecond;
    public event Action? OnMinute;
    public event Action? OnPrestige;
    public event Action? OnBeforePrestige;
    public event Action? OnCompletion;
    public event Action? OnAnyAscended;
    public event Action? OnDrawCard;
    public event Action? OnDeckPresetsChanged;

    /// <summary>True once first activation finished.</summary>
    public bool inited;
}
