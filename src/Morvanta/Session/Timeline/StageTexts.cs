using System.Globalization;
using System.Numerics;
using Morvanta.Core;
using Morvanta.Creatures;
using Morvanta.Effects;
using Morvanta.Engine.Core;

namespace Morvanta.Session.Timeline;

/// <summary>The floating texts of a stage in play: the progress of each press and the completion.</summary>
public sealed class StageTexts(Func<UIEffects?> effects)
{
    /// <summary>Shows the progress text of entry <paramref name="index"/>; nothing for a missing entry.</summary>
    public void UpdateText(IReadOnlyList<CellControllerClickCounter?> list, int index)
    {
        if (list is null || index < 0 || index >= list.Count || list[index] is not { } entry)
        {
            return;
        }

        int percent = ProgressPercent.ForStage(entry.progress);
        ShowProgressText(ProgressPercent.Text(percent.ToString(CultureInfo.InvariantCulture), entry.infoText), percent);
    }

    public void DisplayCompleteText(string text)
        => effects()?.DoTextProgressEffectForCompleteItem(text, 0, new Vector3(0f, Constants.COMPLETE_TEXT_POSITION_Y, 0f), Color.White);

    /// <summary>The organ progress effect at the stage texts' height; it turns green from 100 per cent.</summary>
    public void ShowProgressText(string text, int percent)
        => effects()?.DoTextProgressEffectForOrgans(text, percent, new Vector3(0f, Constants.PROGRESS_TEXT_POSITION_Y, 0f), Color.White);
}
