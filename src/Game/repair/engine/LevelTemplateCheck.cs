using System.Collections.Concurrent;
using System.Reflection;
using Platform;

namespace Game.Repair;

/// <summary>A level template lacks a link it needs; the message names the level, the step and the field.</summary>
public sealed class LevelTemplateException(string message) : InvalidOperationException(message);

/// <summary>Checks a freshly built level template for the links its controller and steps mark required.</summary>
public static class LevelTemplateCheck
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> requiredFields = new();

    /// <summary>The template itself, when every required link is set; else a <see cref="LevelTemplateException"/> listing each gap.</summary>
    public static T Checked<T>(T level) where T : LevelController
    {
        var gaps = new List<string>();
        foreach (var f in RequiredFields(level.GetType()))
            if (IsMissing(f.GetValue(level))) gaps.Add($"its controller ({level.GetType().Name}) needs '{f.Name}'");
        for (var i = 0; i < level.stepList.Count; i++)
        {
            var step = level.stepList[i];
            if (step == null)
            {
                gaps.Add($"step {i + 1} is not set");
                continue;
            }
            foreach (var f in RequiredFields(step.GetType()))
                if (IsMissing(f.GetValue(step))) gaps.Add($"step {i + 1} '{step.Name}' ({step.GetType().Name}) needs '{f.Name}'");
        }
        if (gaps.Count > 0)
            throw new LevelTemplateException($"Level template '{level.Name}' is missing required links: {string.Join("; ", gaps)}.");
        return level;
    }

    private static bool IsMissing(object? value) => value switch
    {
        null => true,
        EngineObject o => !o,
        string s => s.Length == 0,
        _ => false,
    };

    private static FieldInfo[] RequiredFields(Type type) => requiredFields.GetOrAdd(type, static t =>
    {
        var list = new List<FieldInfo>();
        for (var x = t; x != null && x != typeof(Behaviour); x = x.BaseType)
            foreach (var f in x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (f.IsDefined(typeof(RequiredLinkAttribute))) list.Add(f);
        return list.ToArray();
    });
}
