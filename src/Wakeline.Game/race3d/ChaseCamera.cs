namespace Wakeline.Game.Race3D;

/// <summary>
/// The race camera: low behind the player's boat and a little towards the opponent's lane, the
/// player's hull held on the left third of the picture and in the band the HUD leaves free.
/// When the opponent falls back the camera pulls back just far enough to keep it in that band
/// too, closing its lens as it goes (the way television follows a race), so the player's boat
/// keeps its size. An opponent too far behind for that is let go, and the camera eases back to
/// the player: a dot of a boat behind a dot of a boat shows nobody anything (the HUD's bars
/// tell the gap). The camera rides on the boat's smoothed position, so it never lags or shakes;
/// only its pull-back and field of view ease, by frame time.
/// </summary>
public sealed class ChaseCamera : Component
{
    public BoatRig? player;
    public BoatRig? opponent;

    /// <summary>Distance behind the player's hull centre at rest; longer boats add to it.</summary>
    public float distance = 11f;
    public float height = 4.4f;
    /// <summary>Height gained per metre of pull-back.</summary>
    public float climb = 0.03f;
    public float maxDistance = 70f;
    /// <summary>The narrowest the lens closes while pulled back, degrees.</summary>
    public float minFieldOfView = 24f;
    /// <summary>Share of the gap to the opponent's lane the camera stands over.</summary>
    public float sideShare = 0.2f;

    /// <summary>Where the player's hull sits in the picture.</summary>
    public float screenX = 1f / 3f;
    public float screenY = 0.45f;

    /// <summary>
    /// Where the hull sits while a race page (pause, results, revive) covers the middle: in the
    /// margin left of the page's card, so the player still sees their boat whole.
    /// </summary>
    public float pageScreenX = 0.14f;

    /// <summary>The band both boats are kept in (the HUD covers the rest).</summary>
    public float bandBottom = 0.33f, bandTop = 0.78f, bandRight = 0.9f;

    /// <summary>What the camera passes under (the start gantry), set by the scene.</summary>
    public Overhead[] overheads = [];
    /// <summary>How far below anything overhead the eye keeps while under it, metres.</summary>
    public float clearance = 1.2f;
    /// <summary>How steeply the eye comes down towards something overhead too low for it, height per metre along the course.</summary>
    public float approach = 0.1f;
    /// <summary>Rounds the eye's way down and back up, metres, so it never jolts.</summary>
    const float Soften = 4f;

    public float baseFieldOfView = 50f;
    /// <summary>Degrees added at full speed, for the rush.</summary>
    public float speedFieldOfView = 8f;
    public float fullSpeed = 45f;

    Camera? _camera;
    float _back = float.NaN, _side, _lens, _lookY, _screenX = float.NaN;

    /// <summary>Whether a race page is up: paused, or the race decided and its results showing.</summary>
    static bool OnPage() => GameStates.currentState is GAME_STATE.PAUSE_PAGE or GAME_STATE.LEVEL_WIN or GAME_STATE.LEVEL_FAIL or GAME_STATE.Level_FINISH;

    /// <summary>The current pull-back behind the player's hull centre.</summary>
    public float currentDistance => _back;

    /// <summary>The pull-back with nothing to keep in view: the player's boat alone.</summary>
    public float restDistance => player is null ? distance : distance + player.length * 0.55f;

    protected override void Start() => Follow(snap: true);

    protected override void LateUpdate() => Follow(snap: false);

    /// <summary>Place the camera for this frame; <paramref name="snap"/> skips the easing (the first frame).</summary>
    public void Follow(bool snap)
    {
        if (player is null)
            return;
        _camera ??= GetComponent<Camera>();
        player.Step();
        opponent?.Step();
        float dt = Time.deltaTime;
        snap |= float.IsNaN(_back);
        bool page = OnPage();
        float wantX = page ? pageScreenX : screenX;
        // The pause page stops game time, so the move aside runs on unscaled time.
        bool settled = _screenX == wantX;
        if (dt <= 0f && !snap && settled)
            return;
        _screenX = snap || float.IsNaN(_screenX) ? wantX : _screenX + (wantX - _screenX) * (1f - MathF.Exp(-4f * Time.unscaledDeltaTime));
        if (MathF.Abs(_screenX - wantX) < 1e-4f)
            _screenX = wantX;

        float aspect = _camera?.aspect ?? 16f / 9f;
        float lens = baseFieldOfView + speedFieldOfView * Math.Clamp(MathF.Max(0f, player.speed) / fullSpeed, 0f, 1f);
        float lane = player.transform.position.Z;
        float side = opponent is null ? 0f : (opponent.transform.position.Z - lane) * sideShare;
        float rest = distance + player.length * 0.55f;
        var target = player.centre;
        float water = player.water?.transform.position.Y ?? 0f;
        if (snap)
        {
            _side = side;
            _lens = lens;
            _lookY = target.Y;
        }
        else
        {
            _side += (side - _side) * (1f - MathF.Exp(-2f * dt));
            _lens += (lens - _lens) * (1f - MathF.Exp(-1.5f * dt));
            // The swell lifts the boat; the camera follows its height only slowly.
            _lookY += (target.Y - _lookY) * (1f - MathF.Exp(-1.5f * dt));
        }

        var final = new Shot(this, rest, _side, target, _lookY, water, _lens, aspect, _screenX);
        float wanted = rest;
        // Over a page only the player's boat matters.
        if (!page && opponent is not null && !final.Shows(rest, opponent.centre))
            wanted = final.PullBack(opponent.centre);
        // Out quickly to keep the opponent, back in gently.
        _back = snap ? wanted : _back + (wanted - _back) * (1f - MathF.Exp(-(wanted > _back ? 12f : 1.2f) * dt));

        var eye = final.Eye(_back);
        float fov = final.FieldOfView(_back);
        transform.SetPositionAndRotation(eye, ChaseFraming.Aim(eye, final.Aim, _screenX, screenY, fov, aspect));
        if (_camera is not null)
            _camera.fieldOfView = fov;
    }

    /// <summary>
    /// The eye's height <paramref name="y"/> at (<paramref name="x"/>, <paramref name="z"/>), brought
    /// down where needed to pass under everything overhead with room to spare. The way down starts
    /// well before and ends well after, on a smooth curve, so the camera dips rather than ducks.
    /// </summary>
    float UnderOverheads(float x, float y, float z)
    {
        foreach (var o in overheads)
        {
            if (o is null || !o.isActiveAndEnabled)
                continue;
            float off = o.DistanceAlong(x);
            float ceiling = o.UndersideAt(z) - clearance + approach * (MathF.Sqrt(off * off + Soften * Soften) - Soften);
            y = SmoothMin(y, ceiling, Soften * approach * 2f);
        }
        return y;
    }

    // The lower of a and b, rounded over a band of width k where they meet.
    static float SmoothMin(float a, float b, float k)
    {
        float h = MathF.Max(k - MathF.Abs(a - b), 0f) / k;
        return MathF.Min(a, b) - h * h * k * 0.25f;
    }

    /// <summary>The camera's placement for a pull-back, and whether it shows a point in the band.</summary>
    readonly struct Shot
    {
        readonly ChaseCamera _c;
        readonly float _rest, _side, _water, _lens, _aspect, _screenX;
        readonly Vector3 _target;
        public readonly Vector3 Aim;

        public Shot(ChaseCamera c, float rest, float side, Vector3 target, float lookY, float water, float lens, float aspect, float screenX)
        {
            _screenX = screenX;
            _c = c;
            _rest = rest;
            _side = side;
            _target = target;
            _water = water;
            _lens = lens;
            _aspect = aspect;
            Aim = new Vector3(target.X, lookY, target.Z);
        }

        public Vector3 Eye(float back)
        {
            float x = _target.X - back, z = _target.Z + _side;
            return new(x, _c.UnderOverheads(x, _water + _c.height + (back - _rest) * _c.climb, z), z);
        }

        /// <summary>The lens closes as the camera backs off, so the player's boat stays the same size, down to the narrowest.</summary>
        public float FieldOfView(float back)
        {
            if (back <= _rest)
                return _lens;
            float half = MathF.Atan(MathF.Tan(_lens * MathUtil.Deg2Rad * 0.5f) * _rest / back) * MathUtil.Rad2Deg;
            return MathF.Max(MathF.Min(_c.minFieldOfView, _lens), half * 2f);
        }

        public bool Shows(float back, Vector3 point)
        {
            var eye = Eye(back);
            float fov = FieldOfView(back);
            var rotation = ChaseFraming.Aim(eye, Aim, _screenX, _c.screenY, fov, _aspect);
            var p = ChaseFraming.Project(eye, rotation, point, fov, _aspect);
            return ChaseFraming.Inside(p, 1f - _c.bandRight, _c.bandRight, _c.bandBottom, _c.bandTop);
        }

        // The shortest pull-back that shows the point, found by halving; none when not even the farthest does.
        public float PullBack(Vector3 point)
        {
            float hi = _c.maxDistance;
            if (!Shows(hi, point))
                return _rest;
            float lo = _rest;
            for (int i = 0; i < 14; i++)
            {
                float mid = (lo + hi) * 0.5f;
                if (Shows(mid, point))
                    hi = mid;
                else
                    lo = mid;
            }
            // A little more than just enough, so the opponent does not sit on the band's edge.
            return MathF.Min(_c.maxDistance, hi * 1.06f + 1f);
        }
    }
}
