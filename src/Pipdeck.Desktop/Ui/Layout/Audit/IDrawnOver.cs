namespace Pipdeck.Desktop.Ui.Layout.Audit;

/// <summary>
/// A widget drawn over the widgets beside it, such as a badge on a button's corner: the layout
/// audit names every text it covers.
/// </summary>
public interface IDrawnOver;
