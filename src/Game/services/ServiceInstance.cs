using Platform;

namespace Game.Services;

/// <summary>The "first one registers, later copies remove themselves" rule of the service objects.</summary>
internal static class ServiceInstance
{
    /// <summary>Registers <paramref name="self"/> in the slot unless a live one is there; a copy destroys its own object.</summary>
    public static bool Claim<T>(ref T? slot, T self, bool keepAcrossScenes = true) where T : Component
    {
        if (slot != null && !ReferenceEquals(slot, self))
        {
            EngineObject.Destroy(self.GameObject);
            return false;
        }
        slot = self;
        if (keepAcrossScenes) self.World.DontDestroyOnLoad(self);
        return true;
    }

    /// <summary>The same rule for a slot held by the world.</summary>
    public static bool Claim<T>(WorldSlot<T?> slot, T self, bool keepAcrossScenes = true) where T : Component
    {
        var held = slot.In(self.World);
        if (!Claim(ref held, self, keepAcrossScenes)) return false;
        slot.Set(self.World, held);
        return true;
    }
}
