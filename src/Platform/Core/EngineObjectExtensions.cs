namespace Platform;

public static class EngineObjectExtensions
{
    /// <summary>
    /// The object while it lives, else a plain null: what '?.', '??' and null patterns need, since they
    /// test the reference and would take a destroyed object for a live one.
    /// </summary>
    public static T? Alive<T>(this T? obj) where T : EngineObject => EngineObject.IsAlive(obj) ? obj : null;
}
