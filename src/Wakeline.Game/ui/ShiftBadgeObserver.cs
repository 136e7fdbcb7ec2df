using Wakeline.Game.Localization;
using Wakeline.Game.Race;

namespace Wakeline.Game.UI;

/// <summary>
/// One judgement's badge (EARLY, PERFECT or LATE) in the chosen language. The word is painted
/// into the picture, so each language has a picture of its own: on a change of language this
/// puts the picture of the new word where the shift control takes it from, and onto the status
/// image when that is showing this judgement. A word the stroke letters cannot spell goes on the
/// status image's label over a plain badge instead.
/// </summary>
public sealed class ShiftBadgeObserver : Observer
{
    public ControlHandler? control;
    public GEAR_SHIFT_STATES state;
    public Color color = Color.white;

    public override void OnLanguageChanged(string value)
    {
        int index = (int)state;
        if (control is null || index >= control.TexShiftStatus.Length)
            return;
        var before = control.TexShiftStatus[index];
        var badge = HudArt.ShiftBadge(value, color);
        string word = StrokeLettering.CanSpell(value) ? "" : value;
        control.TexShiftStatus[index] = badge;
        if (index < control.TexShiftWords.Length)
            control.TexShiftWords[index] = word;
        if (control.TEX_SHIFT_STATUS is { } status && ReferenceEquals(status.sprite, before))
        {
            status.sprite = badge;
            if (control.TEX_SHIFT_WORD is { } label)
                label.text = word;
        }
    }
}
