namespace Wakeline.Game.Core;

/// <summary>What the game manager asks of the title page while the title state lasts.</summary>
public interface ITitlePage
{
    void UpdateUIScene();
}
