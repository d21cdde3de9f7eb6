using Platform;

namespace Game.Tests.Play;

/// <summary>A game a scripted player sits at: what shared play steps need from any rig.</summary>
internal interface IPlaySeat : IDisposable
{
    ScriptedPlayer Player { get; }
    World World { get; }
}
