using System.Text.Json;

namespace Platform.Services;

/// <summary>
/// Deployment configuration a real build keeps out of code: the mediation SDK key, the ad unit ids and
/// the store id. Read from services.json (content, overridable by one in the data directory).
/// </summary>
public sealed record ServiceSettings
{
    public string MaxSdkKey { get; init; } = "";
    public string InterstitialAdUnitId { get; init; } = "";
    public string RewardedAdUnitId { get; init; } = "";
    public string BannerAdUnitId { get; init; } = "";
    public string MrecAdUnitId { get; init; } = "";
    public string AdMobInterstitialId { get; init; } = "";
    public string AdMobAppOpenId { get; init; } = "";
    /// <summary>The one keyword every second-network interstitial request carries: the engine plug-in's name.</summary>
    public string AdMobRequestKeyword { get; init; } = "patchwork-platform-ads";
    public string ApplicationIdentifier { get; init; } = "com.patchwork.pals";

    public static ServiceSettings Load(params string[] candidatePaths)
    {
        foreach (var path in candidatePaths)
        {
            if (!File.Exists(path)) continue;
            var s = JsonSerializer.Deserialize<ServiceSettings>(File.ReadAllText(path), new JsonSerializerOptions { PropertyNameCaseInsensitive = true });
            if (s != null) return s;
        }
        return new ServiceSettings();
    }

    /// <summary>True when every value has the format the networks expect.</summary>
    public bool IsWellFormed(out string problem)
    {
        problem = "";
        if (MaxSdkKey.Length != 86 || MaxSdkKey.Any(c => !(char.IsAsciiLetterOrDigit(c) || c == '-' || c == '_'))) problem = "the SDK key must be 86 letters, digits, '-' or '_'";
        foreach (var (name, id) in new[] { ("interstitial", InterstitialAdUnitId), ("rewarded", RewardedAdUnitId), ("banner", BannerAdUnitId), ("mrec", MrecAdUnitId) })
            if (id.Length != 16 || id.Any(c => !char.IsAsciiHexDigitLower(c))) problem = $"the {name} ad unit id must be 16 lower-case hexadecimal digits";
        return problem.Length == 0;
    }
}
