using Game.Framework;
using Platform;

namespace Game.Tests.Framework;

/// <summary>The boot scene's audio manager with a small table of silent clips of known lengths.</summary>
internal static class AudioFixture
{
    public static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(44100 * seconds)]);

    public static AudioAsset Table(params (AudioType type, float seconds)[] entries)
    {
        var table = Asset.Create<AudioAsset>();
        table.audioDataSet = entries.Select(e => new AudioAsset.AudioData(e.type, Clip(e.type.ToString(), e.seconds))).ToArray();
        return table;
    }

    public static AudioAsset DefaultTable() => Table((AudioType.Click, 0.2f), (AudioType.Spray, 1f), (AudioType.BG_MUSIC, 5f));

    /// <summary>The manager as the boot scene builds it, with <paramref name="table"/> in place of the game's sounds.</summary>
    public static AudioManager Manager(HeadlessHost host, AudioAsset? table = null, bool init = true)
    {
        host.MakeCurrent();
        AudioManager manager;
        using (host.World.Lifecycle.Suspend())
        {
            manager = Content.Boot.BootObjects.AddAudioManager(host.World);
            manager.audioAsset = table ?? DefaultTable();
        }
        if (init) manager.OnInit();
        return manager;
    }

    public static int LogCount(HeadlessHost host) => host.World.Log.Entries.Count;
}
