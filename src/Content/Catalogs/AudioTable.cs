using Content.Sounds;
using Game.Framework;
using Platform;

namespace Content.Catalogs;

/// <summary>The toy-repair sound table: one synthesised clip for every <see cref="AudioType"/>.</summary>
public static class AudioTable
{
    /// <summary>The longest the synthesis waits for the start-up, for hosts that show no frames.</summary>
    public static readonly TimeSpan StartAtLatest = TimeSpan.FromSeconds(1);

    public static AudioAsset Make(World world)
    {
        // Synthesise every clip on all cores off the main thread, while the loading screen shows; a
        // clip played before it is ready waits for it. The synthesis begins once the first frames are
        // on screen, since on every core it would slow the first one down (or at the first clip asked
        // for, or after StartAtLatest, whichever comes first).
        var go = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        void Begin() => go.TrySetResult();
        world.Service<FrameWatch>().StartedUp.ContinueWith(_ => Begin(), TaskScheduler.Default);
        Task.Delay(StartAtLatest).ContinueWith(_ => Begin(), TaskScheduler.Default);
        var all = go.Task.ContinueWith(_ => RepairSounds.MakeAll(includeMusic: true), TaskScheduler.Default);
        var table = Asset.Create<AudioAsset>("RepairAudio");
        table.audioDataSet = Enum.GetValues<AudioType>()
            .Select(t => new AudioAsset.AudioData(t, AudioClip.Deferred(t.ToString(), all.ContinueWith(_ => RepairSounds.Make(t.ToString()), TaskScheduler.Default), Begin)))
            .ToArray();
        return table;
    }
}
