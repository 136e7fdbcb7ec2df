namespace Wakeline.Game.Race;

/// <summary>
/// A HUD bar that shows how much of the course a boat has covered: its fill follows the share
/// of the distance along x, and a marker slides <see cref="pointerToTravel"/> UI units along it.
/// </summary>
public abstract class RaceProgressBar : Component
{
    /// <summary>The boat the bar follows.</summary>
    public Transform? _player;

    /// <summary>The finish point of the course.</summary>
    public Transform? finalPosition;

    /// <summary>The marker that slides along the bar.</summary>
    public Image? _pointerPlayer;

    public float pointerToTravel;
    public Vector3 _diffPointer;

    public Vector3 startPlayerPosition;
    public float totalDistance;
    public Vector3 _pointerInitialPos;
    public Vector3 _currentPointerPosition;

    /// <summary>The bar's fill image.</summary>
    protected abstract Image? Fill { get; }

    /// <summary>The marker's fixed height on the HUD.</summary>
    protected abstract float MarkerY { get; }

    /// <summary>Whether the bar is set up before its fill is emptied, or after.</summary>
    protected abstract bool SetsUpFirst { get; }

    protected override void Start()
    {
        if (SetsUpFirst)
        {
            StartToProcess();
            EmptyFill();
        }
        else
        {
            EmptyFill();
            StartToProcess();
        }
    }

    protected override void Update() => UpdateToProcess();

    /// <summary>Remember where the boat and the marker start and how far the finish is.</summary>
    public void StartToProcess()
    {
        if (_pointerPlayer)
        {
            var local = _pointerPlayer!.transform.localPosition;
            _pointerInitialPos = new Vector3(local.X, MarkerY, local.Z);
        }
        if (_player)
            startPlayerPosition = _player!.position;
        if (finalPosition)
            totalDistance = Math.Abs(startPlayerPosition.X - finalPosition!.position.X);
    }

    /// <summary>Fill the bar and place the marker for the boat's position now.</summary>
    public void UpdateToProcess()
    {
        if (!_player)
            return;
        // A finish on the start line counts as reached rather than dividing by nothing.
        float fraction = totalDistance > 0f
            ? Math.Clamp(Math.Abs(_player!.position.X - startPlayerPosition.X) / totalDistance, 0f, 1f)
            : 1f;
        if (Fill)
            Fill!.fillAmount = fraction;
        _currentPointerPosition = _pointerInitialPos + _diffPointer;
        _currentPointerPosition.X += fraction * pointerToTravel;
        if (_pointerPlayer)
            _pointerPlayer!.rectTransform.anchoredPosition = new Vector2(_currentPointerPosition.X, _currentPointerPosition.Y);
    }

    void EmptyFill()
    {
        if (Fill)
            Fill!.fillAmount = 0f;
    }
}
