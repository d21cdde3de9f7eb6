using Content.Sounds;
using Game.Framework;
using Platform;

namespace Content.Catalogs;

/// <summary>The toy-repair sound table: one synthesised clip for every <see cref="AudioType"/>.</summary>
public static class AudioTable
{
    public static AudioAsset Make()
    {
        // Synthesise every clip on all cores off the main thread, while the loading screen shows; a
        // clip played before it is ready waits for it.
        var all = Task.Run(() => RepairSounds.MakeAll(includeMusic: true));
        var table = Asset.Create<AudioAsset>("RepairAudio");
        table.audioDataSet = Enum.GetValues<AudioType>()
            .Select(t => new AudioAsset.AudioData(t, AudioClip.Deferred(t.ToString(), all.ContinueWith(_ => RepairSounds.Make(t.ToString()), TaskScheduler.Default))))
            .ToArray();
        return table;
    }
}
