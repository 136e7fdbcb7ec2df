/*
 * Spells out the player's boats as plain object initializers, built once when the class is
 * initialised and read through All. Unlike the opponents' table it has no factory, so nothing is
 * derived: lengthening a boat leaves its draft, bow rise and windscreen rake as written. Members
 * an entry leaves out keep the initial values of BoatPlan and BoatDesign, so changing a default
 * there reshapes or repaints the boats that rely on it. The boat number ties an entry to the rest
 * of the game, since GameManager keeps the chosen boat, the launch speeds and the saved ownership
 * flags by that number.
 */
namespace Wakeline.Game.Boats;

/// <summary>
/// The ten boats of the showroom, boat 0 to 9: from a small varnished runabout up through
/// sportier twin-engine hulls to a long offshore racer with a canopy and neon.
/// </summary>
internal static class PlayerBoatPlans
{
    /// <summary>
    /// Position and id carry the same number, so entry 4 is boat-4, and the two have to move
    /// together. Ownership is saved by number: a new player who buys boat 2 has flags starting
    /// 1#0#1, so giving number 2 to another hull would hand that hull to the player. An added boat
    /// also needs ProgressKeys.BoatCount to cover its number, because SetCurrentValueToDB refuses
    /// an index at or above it. Length rises with each entry, but engine size doesn't: it drops
    /// from 1.2 on boat 3 to 0.8 on boat 4, where the engine count goes from one to two.
    /// </summary>
    public static readonly BoatPlan[] All =
    [
        new()
        {
            // Boat 0 is the one a new player already owns: SetInitialValueToPref writes "1" for it
            // and "0" for the others, so ItemPurchased returns before charging for it. Its design
            // is spelled out almost in full, including a dashColor that no other entry sets,
            // whereas boat 2 leaves draft, bow shape, cockpit and windscreen to the defaults. It
            // sets no top, topColor or glowColor, so those stay at BoatPlan's initial values. The
            // draft of 0.28 is written by hand; Mono's formula would give 0.316 at this length.
            // The engine accent repeats the hull colour, so a repaint has to change both.
            id = "boat-0", name = "Chriss Craft",
            hull = new BoatDesign
            {
                length = 5.6f, beam = 2.05f, freeboard = 0.7f, draft = 0.28f, deadrise = 16f, bowFullness = 2f, bowRise = 0.28f,
                transomWidth = 0.85f, cockpitStart = 0.14f, cockpitEnd = 0.5f, windscreenHeight = 0.36f, windscreenRake = 0.3f,
                engineCount = 1, engineSize = 0.8f, stripes = 1, bowRails = true,
                hullColor = Color.Hex(0x8E3B1E), bottomColor = Color.Hex(0x2A2F36), stripeColor = Color.Hex(0xF1E4C4),
                deckColor = Color.Hex(0xB86E38), cockpitColor = Color.Hex(0xC9B89A), seatColor = Color.Hex(0xEFE3C8),
                engineColor = Color.Hex(0xF2F2F2), engineAccentColor = Color.Hex(0x8E3B1E), dashColor = Color.Hex(0x3A2A20),
                trimColor = Color.Hex(0xD8DEE4),
            },
        },
        new()
        {
            id = "boat-1", name = "Stag Sea", top = BoatTop.Bowrider,
            hull = new BoatDesign
            {
                length = 5.9f, beam = 2.15f, freeboard = 0.72f, draft = 0.29f, deadrise = 17f, bowFullness = 2f,
                cockpitStart = 0.14f, cockpitEnd = 0.5f, windscreenHeight = 0.38f, engineCount = 1, engineSize = 0.9f, stripes = 1, bowRails = true,
                hullColor = Color.Hex(0x1D6B45), stripeColor = Color.Hex(0xF3EBD3), deckColor = Color.Hex(0xF4F1EA),
                seatColor = Color.Hex(0xD9C7A3), engineColor = Color.Hex(0x1E2227), engineAccentColor = Color.Hex(0xE0B84C),
            },
        },
        new()
        {
            id = "boat-2", name = "Crueless",
            hull = new BoatDesign
            {
                length = 6.3f, beam = 2.3f, freeboard = 0.76f, deadrise = 18f, engineCount = 1, engineSize = 1f, stripes = 2, bowRails = true,
                hullColor = Color.Hex(0x1E88E5), stripeColor = Color.Hex(0xFFFFFF), seatColor = Color.Hex(0xF7F3EA),
                engineColor = Color.Hex(0x1E2227), engineAccentColor = Color.Hex(0x1E88E5),
            },
        },
        new()
        {
            id = "boat-3", name = "Gobbler",
            hull = new BoatDesign
            {
                length = 6.6f, beam = 2.5f, freeboard = 0.8f, draft = 0.34f, deadrise = 17f, bowFullness = 2.4f, bowRise = 0.36f,
                engineCount = 1, engineSize = 1.2f, stripes = 1, bowRails = true, windscreenHeight = 0.44f,
                hullColor = Color.Hex(0xFFC21A), stripeColor = Color.Hex(0x1C1C1C), seatColor = Color.Hex(0x2A2A2A),
                cockpitColor = Color.Hex(0x6F6A60), engineColor = Color.Hex(0x1C1C1C), engineAccentColor = Color.Hex(0xFFC21A),
            },
        },
        new()
        {
            id = "boat-4", name = "Gas Hogg",
            hull = new BoatDesign
            {
                length = 7f, beam = 2.45f, freeboard = 0.78f, deadrise = 20f, bowFullness = 1.8f,
                windscreenHeight = 0.34f, windscreenRake = 0.45f, engineCount = 2, engineSize = 0.8f, stripes = 2, bowRails = true,
                hullColor = Color.Hex(0xFF5A1F), stripeColor = Color.Hex(0x23262B), seatColor = Color.Hex(0x2E3238),
                cockpitColor = Color.Hex(0x5C6168), engineColor = Color.Hex(0x1E2227), engineAccentColor = Color.Hex(0xFF5A1F),
            },
        },
        new()
        {
            id = "boat-5", name = "Fraid Knot",
            hull = new BoatDesign
            {
                length = 7.4f, beam = 2.4f, freeboard = 0.76f, deadrise = 21f, bowFullness = 1.6f, cockpitEnd = 0.5f,
                windscreenHeight = 0.3f, windscreenRake = 0.45f, engineCount = 2, engineSize = 0.85f, stripes = 1, bowRails = false,
                hullColor = Color.Hex(0x00A3A8), stripeColor = Color.Hex(0xFF7B6B), seatColor = Color.Hex(0xFFFFFF),
                engineColor = Color.Hex(0xF2F2F2), engineAccentColor = Color.Hex(0x00A3A8),
            },
        },
        new()
        {
            id = "boat-6", name = "Wave Runner",
            hull = new BoatDesign
            {
                length = 7.8f, beam = 2.5f, freeboard = 0.78f, deadrise = 22f, bowFullness = 1.6f,
                windscreenHeight = 0.3f, windscreenRake = 0.5f, engineCount = 2, engineSize = 0.95f, stripes = 2, bowRails = false, wing = true,
                hullColor = Color.Hex(0x1840C8), stripeColor = Color.Hex(0xFFD23F), seatColor = Color.Hex(0xF4F1EA),
                engineColor = Color.Hex(0x1E2227), engineAccentColor = Color.Hex(0xFFD23F),
            },
        },
        new()
        {
            id = "boat-7", name = "Thunder Wolf", glowColor = Color.Hex(0x3FD8FF),
            hull = new BoatDesign
            {
                length = 8.4f, beam = 2.55f, freeboard = 0.8f, deadrise = 22f, bowFullness = 1.5f, bowRise = 0.34f,
                windscreenHeight = 0.3f, windscreenRake = 0.55f, engineCount = 2, engineSize = 1.05f, stripes = 1, bowRails = false, wing = true,
                hullColor = Color.Hex(0x2A2E37), bottomColor = Color.Hex(0x111317), stripeColor = Color.Hex(0xFFD400),
                deckColor = Color.Hex(0x3A3F49), cockpitColor = Color.Hex(0x4A505B), seatColor = Color.Hex(0x1B1E23),
                engineColor = Color.Hex(0x15171B), engineAccentColor = Color.Hex(0xFFD400),
            },
        },
        new()
        {
            id = "boat-8", name = "Steigercraf",
            hull = new BoatDesign
            {
                length = 9.2f, beam = 2.6f, freeboard = 0.8f, draft = 0.34f, deadrise = 24f, bowFullness = 1.45f, bowRise = 0.34f,
                cockpitStart = 0.15f, cockpitEnd = 0.5f, windscreenHeight = 0.28f, windscreenRake = 0.55f,
                engineCount = 2, engineSize = 1.2f, stripes = 2, bowRails = false, wing = true,
                hullColor = Color.Hex(0xD4141C), stripeColor = Color.Hex(0xDCE3EA), seatColor = Color.Hex(0xF4F1EA),
                engineColor = Color.Hex(0x1E2227), engineAccentColor = Color.Hex(0xD4141C),
            },
        },
        new()
        {
            id = "boat-9", name = "Heavy Guzzler", top = BoatTop.Canopy, topColor = Color.Hex(0xA8FF1A), glowColor = Color.Hex(0xA8FF1A),
            hull = new BoatDesign
            {
                length = 10.8f, beam = 2.75f, freeboard = 0.85f, draft = 0.36f, deadrise = 24f, bowFullness = 1.35f, bowRise = 0.35f,
                transomWidth = 0.92f, cockpitStart = 0.16f, cockpitEnd = 0.46f, windscreenHeight = 0.1f, windscreenRake = 0.1f,
                engineCount = 2, engineSize = 1.2f, stripes = 2, bowRails = false, wing = true,
                hullColor = Color.Hex(0xF5F7FA), bottomColor = Color.Hex(0x14161A), stripeColor = Color.Hex(0x14161A),
                deckColor = Color.Hex(0xF5F7FA), cockpitColor = Color.Hex(0x2B2F36), seatColor = Color.Hex(0x14161A),
                engineColor = Color.Hex(0x14161A), engineAccentColor = Color.Hex(0xA8FF1A), trimColor = Color.Hex(0x2B2F36),
            },
        },
    ];
}
