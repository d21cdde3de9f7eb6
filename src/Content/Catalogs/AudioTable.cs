using Content.Sounds;
using Game.Framework;
using Platform;

namespace Content.Catalogs;

/// <summary>The toy-repair sound table: one synthesised clip for every <see cref="AudioType"/>.</summary>
public static class AudioTable
{
    public static AudioAsset Make()
    {
        // Synthesise every clip at once on all cores; the lookups below then read the cache.
        RepairSounds.MakeAll(includeMusic: true);
        var table = Asset.Create<AudioAsset>("RepairAudio");
        table.audioDataSet = Enum.GetValues<AudioType>()
            .Select(t => new AudioAsset.AudioData(t, RepairSounds.Make(t.ToString())))
            .ToArray();
        return table;
    }
}
