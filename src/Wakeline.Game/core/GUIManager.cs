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

    /// <summary>
    /// Off only while a handler runs with the exit pop-up up, for code inside the handler to ask.
    /// The UI's pointer and key events are delivered in the input phase, never during this call,
    /// so they do not look at it.
    /// </summary>
    public static bool guiInputEnabled
    {
        get => RunState.Current.Get<GuiInput>().Enabled;
        set => RunState.Current.Get<GuiInput>().Enabled = value;
    }

    protected override void OnGUI()
    {
        if (!exitpopupflag)
        {
            GameStates._currentState?.Invoke();
            return;
        }
        guiInputEnabled = false;
        try
        {
            GameStates._currentState?.Invoke();
        }
        finally
        {
            // A handler that throws must not leave the input off for the rest of the run.
            guiInputEnabled = true;
            Log.Debug("PopUp_Exit");
        }
    }
}
