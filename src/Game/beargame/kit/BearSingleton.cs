using Game.Framework;
using Platform;

namespace Game.BearGame;

/// <summary>
/// The bear game's scene singletons: the first object to come to life while no live one is registered
/// becomes <see cref="instance"/>; a later copy stays unregistered and is left alone. Each new world
/// starts with none.
/// </summary>
public abstract class BearSingleton<T> : Behaviour where T : BearSingleton<T>
{
    private static readonly WorldSlot<T?> instanceSlot = new();

    public static T? instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public override void Awake()
    {
        if (instance == null) instance = (T)this;
    }

    public bool IsRegistered => ReferenceEquals(instance, this);
}
