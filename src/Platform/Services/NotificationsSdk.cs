using System.Text;
using System.Text.Json;

namespace Platform.Services;

public sealed record NotificationChannel(string Id, string Name, string Description);

/// <summary>A local notification being built or scheduled.</summary>
public sealed class LocalNotification
{
    public int Id { get; internal set; }
    public string Title { get; set; } = "";
    public string Body { get; set; } = "";
    public string Group { get; set; } = "";
    public DateTime DeliveryTime { get; set; }
    public string SmallIcon { get; set; } = "";
    public string LargeIcon { get; set; } = "";
    public int? BadgeNumber { get; set; }
}

/// <summary>
/// Stand-in of the operating system's local notifications: channels, schedule, cancel, permission and
/// "opened from a notification". What is scheduled is written to notifications.json in the data directory.
/// </summary>
public sealed class NotificationsSdk(World world)
{
    private int nextId = 1;

    public World World { get; } = world;
    public List<NotificationChannel> Channels { get; } = new();
    public List<LocalNotification> Scheduled { get; } = new();
    public bool PermissionRequested { get; private set; }
    public bool Initialized { get; private set; }
    /// <summary>Set by a test (or a launch from a notification) to the notification that opened the app.</summary>
    public LocalNotification? LastIntent { get; set; }
    public int DisplayedCancelled { get; private set; }
    /// <summary>Test seam: the next create returns none.</summary>
    public bool FailNextCreate { get; set; }

    public void Initialize(IEnumerable<NotificationChannel> channels)
    {
        Channels.Clear();
        Channels.AddRange(channels);
        Initialized = true;
    }

    public void RequestPermission() => PermissionRequested = true;

    public LocalNotification? Create()
    {
        if (FailNextCreate) { FailNextCreate = false; return null; }
        return new LocalNotification();
    }

    public int Schedule(LocalNotification n)
    {
        n.Id = nextId++;
        Scheduled.Add(n);
        Persist();
        return n.Id;
    }

    public void CancelAll()
    {
        Scheduled.Clear();
        Persist();
    }

    public void Cancel(int id)
    {
        Scheduled.RemoveAll(n => n.Id == id);
        Persist();
    }

    public void CancelAllDisplayed() => DisplayedCancelled++;

    private void Persist()
    {
        if (World.Options.DataDirectory == null) return;
        try
        {
            var path = Path.Combine(World.Application.PersistentDataPath, "notifications.json");
            var list = Scheduled.Select(n => new { n.Id, n.Title, n.Body, n.Group, time = n.DeliveryTime.ToString("yyyy-MM-dd HH:mm"), n.SmallIcon, n.LargeIcon });
            File.WriteAllText(path, JsonSerializer.Serialize(list, new JsonSerializerOptions { WriteIndented = true }), new UTF8Encoding(false));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { World.Log.Warning($"notifications.json could not be written: {e.Message}"); }
    }
}

/// <summary>
/// Stand-in of the store's in-app review: there is no store here, so requesting the flow fails and the
/// caller falls back to the store page (which is logged, not opened).
/// </summary>
public sealed class ReviewSdk(World world)
{
    public World World { get; } = world;
    public bool StoreAvailable { get; set; }
    /// <summary>Test seam: the error code the launch of the flow ends with (none: it succeeds).</summary>
    public string? LaunchError { get; set; }
    public int Requests { get; private set; }

    /// <summary>Requests the review flow: completes with review information, or with an error code.</summary>
    public ReviewOperation RequestReviewFlow()
    {
        Requests++;
        return new ReviewOperation(StoreAvailable ? null : "PlayStoreNotFound");
    }

    public ReviewOperation LaunchReviewFlow(object info)
    {
        if (LaunchError != null) return new ReviewOperation(LaunchError);
        World.Log.Info("In-app review shown.");
        return new ReviewOperation(null);
    }
}

/// <summary>An asynchronous store operation a routine can wait on; it completes on the next frame.</summary>
public sealed class ReviewOperation : CustomYieldInstruction
{
    private readonly int readyFrame;

    public ReviewOperation(string? error)
    {
        Error = error;
        readyFrame = World.Current.Time.frameCount + 1;
        Result = error == null ? new object() : null;
    }

    public string? Error { get; }
    public object? Result { get; }
    public bool IsDone => World.Current.Time.frameCount >= readyFrame;
    public override bool KeepWaiting => !IsDone;
}

/// <summary>
/// The phone's system bridge: network reachability (reachable by default, settable for tests), the
/// Wi-Fi settings intent and toasts. On the desktop intents are logged.
/// </summary>
public sealed class DeviceBridge(World world)
{
    public World World { get; } = world;
    public bool NetworkReachable { get; set; } = true;
    public List<string> Intents { get; } = new();
    public List<string> ToastsShown { get; } = new();

    /// <summary>Raised for each toast so the window can draw it.</summary>
    public event Action<string, float>? ToastRequested;

    public void StartActivity(string intent)
    {
        Intents.Add(intent);
        World.Log.Info($"Intent: {intent}");
    }

    public void ShowToast(string text, bool longDuration = false)
    {
        ToastsShown.Add(text);
        ToastRequested?.Invoke(text, longDuration ? 3.5f : 2f);
    }
}
