using System.Text.Json.Nodes;
using Wakeline.Engine.Storage;
using Wakeline.Game.Services;
using Wakeline.Platform.Device;
using Wakeline.Tests.Platform.Device;

namespace Wakeline.Tests.Game.Services;

/// <summary>
/// The reminders a run leaves behind, across restarts on one data folder: the next start
/// cancels them, after showing once whatever fell due while the game was closed.
/// </summary>
public sealed class NotificationRestartTests
{
    const string Key = GameConstants_Orvane.NOTIFICATION_IDS;

    /// <summary>Start the game on <paramref name="folder"/>, reach the title, and leave the window.</summary>
    static void PlayAndLeave(TempFolder folder)
    {
        using var stage = new ServiceStage(services: false, dataDir: folder.Path);
        stage.ReachTitle(seconds: 2);
        Foreground.Of(stage.Rt).WindowFocus(false);
        stage.Frames(1);
        Assert.Equal(7, NotificationSchedule.Read().Pending.Count);
    }

    [Fact]
    public void What_a_run_left_scheduled_is_cancelled_by_the_next_start()
    {
        using var folder = new TempFolder("restart");
        PlayAndLeave(folder);

        using var next = new ServiceStage(services: false, dataDir: folder.Path);
        next.Open();
        Assert.Equal("1001#1002#1003#1004#1005#1006#1007#", PlayerPrefs.GetString(Key));
        Assert.Equal(7, NotificationSchedule.Read().Pending.Count);
        next.ReachTitle(seconds: 2);
        Assert.Empty(NotificationSchedule.Read().Pending);
        Assert.Equal("", PlayerPrefs.GetString(Key));
    }

    [BusFact]
    public void One_that_fell_due_while_the_game_was_closed_is_shown_once_at_the_next_start_and_not_again()
    {
        using var bus = new PrivateSessionBus();
        using var service = TestNotificationService.Start(bus.Address);
        using var folder = new TempFolder("restart");
        PlayAndLeave(folder);
        // A day and more goes by with the game closed: the first reminder's time has come.
        var file = folder.File(NotificationSchedule.FileName);
        var doc = JsonNode.Parse(File.ReadAllText(file))!;
        var first = doc["pending"]![0]!;
        Assert.Equal(1001, (int)first["id"]!);
        string text = (string)first["message"]!;
        first["fireAtUtc"] = DateTime.UtcNow.AddHours(-2);
        File.WriteAllText(file, doc.ToJsonString());

        using (var second = new ServiceStage(services: false, dataDir: folder.Path, sessionBus: bus.Address))
        {
            second.ReachTitle(seconds: 2);
            Assert.Empty(NotificationSchedule.Read().Pending);
            Assert.Equal("", PlayerPrefs.GetString(Key));
            OffThreadWait.Until(second, () => service.Calls.Length == 1, "the overdue reminder reaches the desktop");
            Assert.Equal(text, service.Calls[0].Body);
        }

        using var third = new ServiceStage(services: false, dataDir: folder.Path, sessionBus: bus.Address);
        third.ReachTitle(seconds: 2);
        // Sent in order: had the reminder gone out again at this start, it would come before this one.
        OrvaneLibHandler_Orvane.Instance!.SetLocalNotification(4242, 0L, "marker");
        OffThreadWait.Until(third, () => service.Calls.Length >= 2, "the marker reaches the desktop");
        Assert.Equal([text, "marker"], service.Calls.Select(c => c.Body));
    }
}
