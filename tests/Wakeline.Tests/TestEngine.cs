namespace Wakeline.Tests;

/// <summary>
/// The engine a helper's state belongs to: the one the test already made, else a new one. The
/// content folder, the log and the stores are a run's; a test that never made an engine still
/// needs one of its own, or it would share the detached state with every such test beside it.
/// </summary>
public static class TestEngine
{
    public static Runtime Ensure() => Runtime.CurrentOrNull ?? new Runtime();
}
