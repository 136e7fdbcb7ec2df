/*
 * Builds the opponents' table once, when the class is initialised, and exposes it through All.
 * Each row goes through one of two private factories. Mono makes single hulls: it takes shape and
 * paint from the row and derives draft, bow rise and windscreen rake from the length and screen
 * height. Cat makes catamarans: it fixes most of the shape and takes little beyond length, spacing
 * and paint. Both wrap a BoatDesign in a BoatPlan, and members they don't set keep the initial
 * values of those types. So an edit in a factory reaches the rows that call it, while an edit in a
 * row changes one boat.
 */
namespace Wakeline.Game.Boats;

/// <summary>
/// The opponents' boats by design identifier (hull type, then paint): weathered runabouts and
/// skiffs in the first championship, bowriders and cuddies next, then deep-vee and twin-engine
/// racers, catamarans and offshore boats at the top of the ladder.
/// </summary>
internal static class OpponentBoatPlans
{
    /// <summary>
    /// Rows come in pairs of one hull type and rise in length from 5.5 to 11.2, an order that
    /// nothing here checks. In a Mono row the three bare numbers after the two paints are stripe
    /// count, engine size and engine count: 2, 1.1f, 2 on twin-orange gives two stripes and two
    /// engines of size 1.1. Mono doesn't tie accent to the other paints, so many rows repeat the
    /// hull or stripe colour by hand, and a repaint has to change both places; Cat takes its accent
    /// from stripe. The readonly guards the array reference, not its elements.
    /// </summary>
    public static readonly BoatPlan[] All =
    [
        Mono("runabout-rust", "Rusty Rudder", 5.5f, 2.05f, BoatTop.Open, 0xA4472A, 0xD9C3A5, 1, 0.8f, 1, rails: true,
            bottom: 0x3B2F2A, deck: 0xD8CDBB, seat: 0x8C7B66, engine: 0x4A4A48, accent: 0xA4472A),
        Mono("runabout-teal", "Salty Pete", 5.7f, 2.1f, BoatTop.Open, 0x1A9E96, 0xFFFFFF, 1, 0.85f, 1, rails: true,
            seat: 0xF5F0E4, engine: 0xF2F2F2, accent: 0x1A9E96),
        Mono("skiff-sand", "Marina Mae", 6f, 2.3f, BoatTop.Console, 0xE3C99A, 0x2C8C99, 1, 1f, 1, rails: false,
            deck: 0xF2EAD8, seat: 0x2C8C99, engine: 0xF2F2F2, accent: 0x2C8C99, top: 0xF6F2E8, freeboard: 0.62f, screen: 0.1f),
        Mono("skiff-navy", "Dockside Dan", 6.2f, 2.35f, BoatTop.Console, 0x1B2C52, 0xFFFFFF, 1, 1.05f, 1, rails: false,
            seat: 0xE9E4D8, engine: 0x8A9096, accent: 0xFFFFFF, top: 0xE9E4D8, freeboard: 0.64f, screen: 0.1f),
        Mono("bowrider-lime", "Captain Finn", 6.5f, 2.35f, BoatTop.Bowrider, 0x7ED321, 0xFFFFFF, 2, 1f, 1, rails: true,
            seat: 0xFFFFFF, engine: 0xF2F2F2, accent: 0x7ED321),
        Mono("bowrider-coral", "Reef Runner", 6.6f, 2.4f, BoatTop.Bowrider, 0xFF6F61, 0xFFE2B8, 2, 1f, 1, rails: true,
            seat: 0xFFF4E0, engine: 0x1E2227, accent: 0xFF6F61),
        Mono("cuddy-slate", "Tidal Tess", 6.9f, 2.45f, BoatTop.Cuddy, 0x51657A, 0xA9D6E5, 1, 1.1f, 1, rails: true,
            seat: 0xF2F2EE, engine: 0x1E2227, accent: 0xA9D6E5, top: 0xF2F2EE, screen: 0.3f),
        Mono("cuddy-gold", "Bow Wave Bo", 7f, 2.45f, BoatTop.Cuddy, 0xD9A521, 0x202020, 1, 1.1f, 1, rails: true,
            seat: 0x2A2A2A, engine: 0x1E2227, accent: 0xD9A521, top: 0xFFFFFF, screen: 0.3f),
        Mono("vee-crimson", "Storm Petrel", 7.6f, 2.4f, BoatTop.Open, 0xB0102B, 0x1A1A1A, 2, 0.9f, 2, rails: false,
            deadrise: 24f, bow: 1.5f, seat: 0x1A1A1A, engine: 0x1A1A1A, accent: 0xB0102B, screen: 0.3f),
        Mono("vee-ice", "Iron Keel", 7.8f, 2.45f, BoatTop.Open, 0xCFE8F5, 0x3D5A73, 2, 0.95f, 2, rails: false,
            deadrise: 24f, bow: 1.5f, bottom: 0x3D4650, seat: 0x3D5A73, engine: 0x5A6B7A, accent: 0xCFE8F5, screen: 0.3f),
        Mono("twin-orange", "Riptide Rosa", 8.4f, 2.55f, BoatTop.Open, 0xFF7F11, 0xFF3D7F, 2, 1.1f, 2, rails: false, wing: true,
            deadrise: 22f, bow: 1.55f, seat: 0xFFFFFF, engine: 0xF2F2F2, accent: 0xFF3D7F, screen: 0.3f),
        Mono("twin-violet", "Hydro Hank", 8.6f, 2.55f, BoatTop.Open, 0x6A2CC9, 0x36E0D0, 2, 1.15f, 2, rails: false, wing: true,
            deadrise: 22f, bow: 1.5f, seat: 0x1E1B2E, engine: 0x1E1B2E, accent: 0x36E0D0, glow: 0x36E0D0, screen: 0.28f),
        Cat("cat-black", "Black Marlin", 9f, 2.1f, 0x121418, 0x1F7BFF, 1, frame: 0x1F7BFF, glow: 0x1F7BFF),
        Cat("cat-chrome", "Vortex Vera", 9.4f, 2.2f, 0xC7CED6, 0x00D1FF, 2, frame: 0x2B2F36, glow: 0x00E5FF),
        Mono("offshore-white", "Admiral Stone", 10.5f, 2.7f, BoatTop.Canopy, 0xF7F7F2, 0x1B2A4A, 2, 1.15f, 2, rails: false, wing: true,
            deadrise: 24f, bow: 1.35f, seat: 0x1B2A4A, engine: 0x1B2A4A, accent: 0xD4AF37, top: 0xD4AF37, screen: 0.1f, freeboard: 0.85f),
        Mono("offshore-kraken", "The Kraken", 11.2f, 2.8f, BoatTop.Canopy, 0x22102E, 0x2BFF88, 2, 1.2f, 2, rails: false, wing: true,
            deadrise: 24f, bow: 1.35f, bottom: 0x0B0B0F, deck: 0x2E1A3B, seat: 0x0E0E12, engine: 0x0E0E12, accent: 0x2BFF88,
            top: 0x2BFF88, glow: 0x2BFF88, screen: 0.1f, freeboard: 0.88f),
    ];

    /// <summary>
    /// Inside the initializers the left side names a member and the right side a parameter: top =
    /// layout sets the layout, while topColor comes from the colour parameter top. Length 5.5 gives
    /// draft 0.26 + 0.055 = 0.315 and bow rise 0.28 + 0.033 = 0.313. A screen under 0.2, as on the
    /// skiffs and offshore boats, gets the fixed rake 0.1; a taller one at that length gets 0.3 +
    /// 0.11 = 0.41. A null glow leaves glowColor null, but 0x000000 still counts as a glow, because
    /// the pattern tests for null, not zero. Swapping hull and stripe still compiles, as both are
    /// uint.
    /// </summary>
    static BoatPlan Mono(string id, string name, float length, float beam, BoatTop layout, uint hull, uint stripe, int stripes,
        float engineSize, int engines, bool rails, bool wing = false, float deadrise = 18f, float bow = 1.9f, uint bottom = 0x22303F,
        uint deck = 0xF4F1EA, uint seat = 0xF2EDE2, uint engine = 0x1E2227, uint accent = 0xE8322F, uint top = 0xF4F1EA,
        uint? glow = null, float screen = 0.4f, float freeboard = 0.76f) => new()
        {
            id = id,
            name = name,
            top = layout,
            topColor = Color.Hex(top),
            glowColor = glow is { } g ? Color.Hex(g) : null,
            hull = new BoatDesign
            {
                length = length, beam = beam, freeboard = freeboard, draft = 0.26f + length * 0.01f, deadrise = deadrise, bowFullness = bow,
                bowRise = 0.28f + length * 0.006f, windscreenHeight = screen, windscreenRake = screen < 0.2f ? 0.1f : 0.3f + length * 0.02f,
                engineCount = engines, engineSize = engineSize, stripes = stripes, bowRails = rails, wing = wing,
                hullColor = Color.Hex(hull), bottomColor = Color.Hex(bottom), stripeColor = Color.Hex(stripe), deckColor = Color.Hex(deck),
                seatColor = Color.Hex(seat), engineColor = Color.Hex(engine), engineAccentColor = Color.Hex(accent),
            },
        };

    // Two slim hulls a spacing apart, a canopy on the bridge deck and one outboard on each hull.
    static BoatPlan Cat(string id, string name, float length, float spacing, uint hull, uint stripe, int stripes, uint frame, uint glow) => new()
    {
        id = id,
        name = name,
        kind = HullKind.Catamaran,
        hullSpacing = spacing,
        top = BoatTop.Canopy,
        topColor = Color.Hex(frame),
        glowColor = Color.Hex(glow),
        hull = new BoatDesign
        {
            length = length, beam = 1.1f, freeboard = 0.8f, draft = 0.32f, deadrise = 26f, bowFullness = 1.3f, bowRise = 0.3f,
            transomWidth = 0.9f, cockpitStart = 0.05f, cockpitEnd = 0.2f, cockpitDepth = 0.2f, windscreenHeight = 0.1f, windscreenRake = 0f,
            engineCount = 1, engineSize = 0.9f, stripes = stripes, bowRails = false,
            hullColor = Color.Hex(hull), bottomColor = Color.Hex(0x101215), stripeColor = Color.Hex(stripe), deckColor = Color.Hex(hull),
            cockpitColor = Color.Hex(0x2B2F36), seatColor = Color.Hex(0x1B1E23), engineColor = Color.Hex(0x14161A),
            engineAccentColor = Color.Hex(stripe), trimColor = Color.Hex(0xC9D1D8),
        },
    };
}
