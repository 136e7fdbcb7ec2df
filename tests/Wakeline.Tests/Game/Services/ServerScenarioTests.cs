using System.Collections.Concurrent;
using System.Text.Json;
using Wakeline.Tests.Desktop;
using Wakeline.Tests.Services;

namespace Wakeline.Tests.Game.Services;

/// <summary>
/// The docs' service scenarios, each run by the game's executable, headless, against a real
/// services server on 127.0.0.1 set up the way the script's header asks (faults, edited
/// documents, apps on the device), as a tester would run them by hand.
/// </summary>
public class ServerScenarioTests
{
    // Runs wait on the server's stalls and time limits more than on the processor.
    const int AtOnce = 6;

    [Fact]
    public async Task Every_service_scenario_passes_against_the_server_it_asks_for()
    {
        var runs = ScenarioSetup.All(Scenarios.Folder);
        var failures = new ConcurrentQueue<string>();
        await Parallel.ForEachAsync(runs, new ParallelOptions { MaxDegreeOfParallelism = AtOnce }, async (run, _) =>
        {
            if (await RunAsync(run) is { } failure)
                failures.Enqueue(failure);
        });
        Assert.True(failures.IsEmpty, string.Join("\n\n", failures));
    }

    static async Task<string?> RunAsync(ScenarioSetup run)
    {
        using var data = new TempFolder("scenario");
        await using var server = run.Mode == "none" ? null : await ServicesTestServer.StartAsync(faults: run.Fault is not null, packed: ServicesTestServer.Shipped);
        if (server is not null)
            Prepare(server, run);
        if (run.Installed.Count > 0)
            File.WriteAllText(data.File("installed_apps.json"),
                JsonSerializer.Serialize(run.Installed.Select(a => new { packageId = a.Package, name = a.Name })));
        string? failure = await Script(run, run.Script, server, data.Path);
        if (failure is null && run.Then is { } then)
            failure = await Script(run, then, server, data.Path);
        return failure;
    }

    static void Prepare(ServicesTestServer server, ScenarioSetup run)
    {
        foreach (var (document, key, json) in run.Edits)
            server.EditDocument(document, key, json);
        if (run.Fault is { } fault)
            server.WriteFile("faults.json", JsonSerializer.Serialize(new Dictionary<string, string> { [run.FaultPath!] = fault }));
    }

    static async Task<string?> Script(ScenarioSetup run, string script, ServicesTestServer? server, string data)
    {
        var args = new List<string> { "--headless", "--script", Scenarios.PathOf(script), "--data-dir", data, "--seed", "5",
            "--services", server?.BaseUrl ?? "none" };
        if (run.Mode == "offline")
            args.Add("--offline");
        var result = await Task.Run(() => ExecutableRunner.Run(args));
        if (result.ExitCode == 0)
            return null;
        string log = Path.Combine(data, "logs", "debug.log");
        return $"{run.Label}, {script}: exit {result.ExitCode}\n{result.Output}{result.Error}"
            + (File.Exists(log) ? "--- debug log\n" + File.ReadAllText(log) : "");
    }
}
