/*
 * Breaks the first start at a chosen file write, then starts again in the same folder with a
 * working disk. The second server gets another free port, so both documents must name that new
 * address, whatever the failed start left behind. Temporary files are looked for after each start.
 */
using System.Runtime.Versioning;
using System.Text.RegularExpressions;

namespace Wakeline.Tests.Services;

/// <summary>The server's first start on a disk that fills up, and the start after space came back.</summary>
[UnsupportedOSPlatform("windows")]
public partial class ServerFullDiskTests
{
    [GeneratedRegex(@"http://127\.0\.0\.1:\d+")]
    private static partial Regex LoopbackAddress();

    // The first start writes origin.txt, the two documents, origin.txt again, apps.json and exit.json.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public async Task After_a_full_disk_on_the_first_start_the_next_start_points_every_document_at_itself(int filesBeforeFull)
    {
        using var temp = new TempFolder("services");
        string dir = temp.Path;
        var disk = new FillingDisk(filesBeforeFull);
        // The start itself throws, so there is no server to dispose, and the folder stays for the
        // next start.
        await Assert.ThrowsAnyAsync<IOException>(async () =>
        {
            await using var full = await ServicesTestServer.StartAsync(dataDir: dir, adjust: o => o with { CreateTempFile = disk.Create });
        });
        Assert.Empty(Directory.GetFiles(dir, "*.tmp", SearchOption.AllDirectories));

        await using var again = await ServicesTestServer.StartAsync(dataDir: dir);

        foreach (string name in new[] { "CommonData.json", "BaseData.json" })
        {
            string served = await again.Client.GetStringAsync("/config/" + name);
            var named = LoopbackAddress().Matches(served).Select(m => m.Value).Distinct();
            // The packed documents name port 5180. An address left unchanged would be a second
            // distinct value, and a document without any address would give an empty list; both
            // fail.
            Assert.Equal([again.BaseUrl], named);
        }
        Assert.Empty(Directory.GetFiles(dir, "*.tmp", SearchOption.AllDirectories));
    }
}
