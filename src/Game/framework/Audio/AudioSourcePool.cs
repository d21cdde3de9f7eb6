using Platform;

namespace Game.Framework;

/// <summary>Sources on which sounds play side by side; a source is free again once it stops playing.</summary>
public class AudioSourcePool : PoolPolling<AudioSource>
{
    public AudioSourcePool(AudioSource template) : base(template)
    {
    }

    public override bool IsActive(AudioSource component) => component.IsPlaying;

    public AudioSource GetSource() => Get();
}
