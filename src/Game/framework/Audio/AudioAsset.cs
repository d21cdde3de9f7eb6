/*
 * Turns an array of type and clip pairs into a dictionary for lookup; InitDic has to run before
 * GetClip can find the array's clips.
 */
using Platform;

namespace Game.Framework;

/// <summary>The sound table: which clip plays for each <see cref="AudioType"/>.</summary>
public class AudioAsset : Asset
{
    public AudioData[] audioDataSet = Array.Empty<AudioData>();

    public Dictionary<AudioType, AudioClip?> dicClips = new();

    public struct AudioData
    {
        public AudioType audioType;
        public AudioClip? audioClip;

        public AudioData(AudioType audioType, AudioClip? audioClip)
        {
            this.audioType = audioType;
            this.audioClip = audioClip;
        }
    }

    /// <summary>Maps the table; the first entry of a type wins.</summary>
    public void InitDic()
    {
        dicClips ??= new Dictionary<AudioType, AudioClip?>();
        if (audioDataSet == null) return;
        // TryAdd leaves existing keys alone, so calling InitDic again adds new types but does not
        // replace a clip already mapped.
        foreach (var data in audioDataSet)
            dicClips.TryAdd(data.audioType, data.audioClip);
    }

    public AudioClip? GetClip(AudioType audioType)
    {
        // A type listed with a null clip counts as found: it returns null without logging an
        // error.
        if (dicClips != null && dicClips.TryGetValue(audioType, out var clip)) return clip;
        LogMissing(audioType);
        return null;
    }

    internal static void LogMissing(AudioType audioType) => World.Current.Log.Error("Missing audio type :" + audioType);
}
