using Wakeline.Engine.Core;
using Wakeline.Engine.Diagnostics;

namespace Wakeline.Game.Core;

/// <summary>Calls the current page state's handler on every GUI pass.</summary>
public sealed class GUIManager : Component
{
    /// <summary>Set while an exit pop-up is up: GUI input is off around the handler call.</summary>
    public bool exitpopupflag;

    sealed class GuiInput
    {
        public bool Enabled = true;
    }

    /// <summary>Whether GUI input is accepted; the UI's event system follows it.</summary>
    public static bool guiInputEnabled
    {
        get => RunState.Current.Get<GuiInput>().Enabled;
        set => RunState.Current.Get<GuiInput>().Enabled = value;
    }

    protected override void OnGUI()
    {
        if (exitpopupflag)
            guiInputEnabled = false;
        GameStates._currentState?.Invoke();
        if (exitpopupflag)
        {
            guiInputEnabled = true;
            Log.Debug("PopUp_Exit");
        }
    }
}
