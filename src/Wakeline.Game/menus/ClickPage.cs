using System.Collections;
using Wakeline.Game.Audio;

namespace Wakeline.Game.Menus;

/// <summary>
/// The page click protocol: every button of a page calls <see cref="OnClick"/> with its own name;
/// 0.35 s of game time later the page plays the click sound and acts on the exact name. Each
/// press runs on its own, and a click whose wait is cut short by a scene change does nothing.
/// </summary>
public abstract class ClickPage : Component
{
    /// <summary>Seconds of game time between a press and its action.</summary>
    public const float ClickDelay = 0.35f;

    /// <summary>The sound code of a page button.</summary>
    public const int ClickSound = 4;

    static readonly WaitForSeconds Delay = new(ClickDelay);

    public void OnClick(string click) => StartCoroutine(ieOnClick(click));

    public IEnumerator ieOnClick(string click)
    {
        yield return Delay;
        OnClickComplete(click);
    }

    public void OnClickComplete(string click)
    {
        SoundHandler.Instance?.playSound(ClickSound);
        Dispatch(click);
    }

    /// <summary>Act on the button's name; a name the page does not know does nothing more.</summary>
    protected abstract void Dispatch(string click);
}
