/*
 * Checks how Resources finds text files under a content root and how it hands other types to
 * registered loaders and unloaders. Registrations are held by type on the static Resources class,
 * so Dispose removes those of the two private asset types before the next test. Tests put files in
 * place through _content and read reported failures from _log, whose errors add up over a test, so
 * the order of the asserts matters.
 */
namespace Wakeline.Tests.Engine.Storage;

public sealed class ResourcesTests : IDisposable
{
    readonly ContentRootScope _content = new();
    readonly LogWatch _log = new();

    public void Dispose()
    {
        Resources.Unregister<Probe>();
        Resources.Unregister<NoLoaderAsset>();
        _content.Dispose();
    }

    /// <summary>
    /// Each row pits a name against the next one in the search order, so the rows chain into the
    /// whole order: no extension, .txt, .tsv, .json, .csv, .bin.
    /// </summary>
    [Theory]
    [InlineData("Table", "Table.txt")]
    [InlineData("Table.txt", "Table.tsv")]
    [InlineData("Table.tsv", "Table.json")]
    [InlineData("Table.json", "Table.csv")]
    [InlineData("Table.csv", "Table.bin")]
    public void A_text_resource_is_found_by_the_first_extension_that_exists(string winner, string loser)
    {
        // Each file holds its own name as content, so the loaded text tells which of the two was
        // picked.
        _content.Add("DATA/" + winner, winner);
        _content.Add("DATA/" + loser, loser);

        var asset = Resources.Load<TextAsset>("DATA/Table");

        Assert.NotNull(asset);
        Assert.Equal(winner, asset.text);
        Assert.Equal("Table", asset.name);
    }

    [Fact]
    public void Text_drops_a_byte_order_mark_and_keeps_line_endings_exactly()
    {
        byte[] raw = [0xEF, 0xBB, 0xBF, .. "KEY\tEN\r\nhi\tHello\r\n"u8];
        _content.Add("MultiLanguageData.tsv", raw);

        var asset = Resources.Load<TextAsset>("MultiLanguageData")!;

        Assert.Equal("KEY\tEN\r\nhi\tHello\r\n", asset.text);
        // Only text is cleaned: bytes still holds the three mark bytes at the front.
        Assert.Equal(raw, asset.bytes);
    }

    [Fact]
    public void A_missing_text_resource_is_null_and_an_escaping_one_is_also_logged()
    {
        Assert.Null(Resources.Load<TextAsset>("SOUNDS/NOPE"));
        // Checked before the second load, so that the single error found later can only come from
        // the path that climbs out of the root.
        Assert.Empty(_log.Errors);

        Assert.Null(Resources.Load<TextAsset>("../secret"));
        Assert.Single(_log.Errors);
    }

    [Fact]
    public void A_registered_loader_gets_the_path_and_a_new_registration_replaces_it()
    {
        Resources.RegisterLoader<Probe>(path => path == "SOUNDS/SD_MENU_BG" ? new Probe("first:" + path) : null);
        Assert.Equal("first:SOUNDS/SD_MENU_BG", Resources.Load<Probe>("SOUNDS/SD_MENU_BG")!.Name);
        // A loader may answer null for a path it does not know; the empty log at the end shows
        // that this is no error.
        Assert.Null(Resources.Load<Probe>("SOUNDS/OTHER"));

        Resources.RegisterLoader<Probe>(path => new Probe("second:" + path));
        Assert.Equal("second:SOUNDS/OTHER", Resources.Load<Probe>("SOUNDS/OTHER")!.Name);
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void A_type_without_a_loader_or_a_failing_loader_gives_null_and_an_error()
    {
        Assert.Null(Resources.Load<NoLoaderAsset>("x"));
        Assert.Contains(nameof(NoLoaderAsset), Assert.Single(_log.Errors));

        Resources.RegisterLoader<Probe>(_ => throw new InvalidOperationException("decoder broke"));
        Assert.Null(Resources.Load<Probe>("SOUNDS/SD_MENU_BG"));
        // Index 1, because the load without a loader has already logged the error at index 0.
        Assert.Contains("decoder broke", _log.Errors[1]);
    }

    [Fact]
    public void Unload_runs_the_unloader_of_the_assets_type_or_its_base()
    {
        var unloaded = new List<string>();
        Resources.RegisterUnloader<Probe>(p => unloaded.Add(p.Name));

        Resources.Unload(new Probe("plain"));
        Resources.Unload(new DerivedProbe("derived"));
        // An asset with no unloader and a null are both passed over silently: the single error at
        // the end of the test leaves no room for one from here.
        Resources.Unload(new NoLoaderAsset());
        Resources.Unload(null);

        Assert.Equal(["plain", "derived"], unloaded);

        // This replaces the first unloader. Its exception must end up in the log and not reach the
        // caller of Unload.
        Resources.RegisterUnloader<Probe>(_ => throw new InvalidOperationException("double free"));
        Resources.Unload(new Probe("again"));
        Assert.Contains("double free", Assert.Single(_log.Errors));
    }

    class Probe(string name)
    {
        public string Name { get; } = name;
    }

    sealed class DerivedProbe(string name) : Probe(name);

    sealed class NoLoaderAsset;
}
