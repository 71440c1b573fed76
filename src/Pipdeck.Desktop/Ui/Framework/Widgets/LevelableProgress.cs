using Pipdeck.Model;

namespace Pipdeck.Desktop.Ui.Framework.Widgets;

/// <summary>A levelable's progress on a bar: its fraction each frame, its "progress / cost" text, the pulse on a level-up.</summary>
public sealed class LevelableProgress
{
    public readonly Levelable levelable;
    public readonly ProgressBar progressBar;

    public LevelableProgress(Levelable levelable, ProgressBar bar)
    {
        this.levelable = levelable;
        progressBar = bar;
        levelable.OnLevelUp += _ => bar.Complete();
        levelable.OnChange += _ => ShowText();
        levelable.cost.Bind(_ => ShowText());
        NumberNotation.OnChanged += ShowText;
    }

    void ShowText() => progressBar.text = levelable.GetProgressDivString();

    public void Update()
    {
        progressBar.value = (float)levelable.GetProgressDiv();
        progressBar.Update();
    }
}
