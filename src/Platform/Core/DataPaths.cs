/*
 * Chooses the data folder's path from environment variables, then the user profile; it only builds
 * the path and doesn't create the folder.
 */
namespace Platform;

public static class DataPaths
{
    /// <summary>XDG data home (or ~/.local/share) / PatchworkPals, or PATCHWORK_DATA_DIR when set.</summary>
    public static string DefaultDataDirectory()
    {
        var overridden = Environment.GetEnvironmentVariable("PATCHWORK_DATA_DIR");
        // Used exactly as given, with no subfolder added.
        if (!string.IsNullOrEmpty(overridden)) return overridden;
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(xdg))
        {
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            // Without a known home folder, the temp folder takes its place.
            xdg = Path.Combine(string.IsNullOrEmpty(home) ? Path.GetTempPath() : home, ".local", "share");
        }
        return Path.Combine(xdg, "PatchworkPals");
    }
}
