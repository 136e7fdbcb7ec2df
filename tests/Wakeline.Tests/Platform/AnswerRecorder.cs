namespace Wakeline.Tests.Platform;

/// <summary>Stands where the game's facade stands: the "PluginManager" object, noting every native answer.</summary>
public sealed class AnswerRecorder : Component
{
    public readonly List<string> Answers = new();

    /// <summary>Answer "yes" to a dialog quits, as the exit dialog does.</summary>
    public bool QuitOnYes;

    /// <summary>Back-key presses the game heard, Escape being the back key on the desktop as for the game's bridge.</summary>
    public int BackPresses;

    protected internal override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Back) || Input.GetKeyDown(KeyCode.Escape))
            BackPresses++;
    }

    public void AlertCallback(string eventName)
    {
        Answers.Add("AlertCallback:" + eventName);
        if (QuitOnYes && eventName == "yes")
            Application.Quit();
    }

    public void PromoCallback(string code) => Answers.Add("PromoCallback:" + code);
    public void WebViewCallback(string action) => Answers.Add("WebViewCallback:" + action);
    public void OnShareAppNotFound(string pkg) => Answers.Add("OnShareAppNotFound:" + pkg);
}
