using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using App.Core;
using Engine.Scenes;
using Newtonsoft.Json;

namespace App.Tests.Core;

/// <summary>
/// The production reset must bring every static of the app back to what a fresh process has. A fresh
/// copy of the app's assembly, loaded on its own, gives the values at start; each static of this copy
/// is then changed and the reset must restore it.
/// </summary>
public class AppResetTests : IDisposable
{
    /// <summary>The app's wiring, filled once when the assembly loads and the same in every run: not state.</summary>
    private static readonly string[] Wiring =
    [
        "App.Core.AppReset.resets",
        "App.Core.SavedState.SavedRecords.records",
        "App.Core.Storage.playerPrefsLoadSave.<TypedRecords>k__BackingField",
        "App.Ui.Dialogs.NoInternetPanel.<ServerUnreachable>k__BackingField",
        // The host the app runs on: each start hands it over anew.
        "App.Core.AppHost.current",
    ];

    private static readonly Assembly AppAssembly = typeof(GeneralData).Assembly;

    public void Dispose() => AppReset.ResetAll();

    /// <summary>
    /// The statics that are state: every writable static field (auto-property backing fields too) and
    /// every static read-only field holding a mutable collection. Read-only fields holding anything else
    /// are tables set once in code; constants, compiler-made caches and generic definitions (no closed
    /// copy of their statics exists until used) are no state either.
    /// </summary>
    private static IEnumerable<FieldInfo> StateFields(Assembly assembly) =>
        assembly.GetTypes()
            .Where(t => !t.IsGenericTypeDefinition && !t.IsDefined(typeof(CompilerGeneratedAttribute)))
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral && (!f.IsInitOnly || IsMutableCollection(f.FieldType)))
            .Where(f => !Wiring.Contains(Name(f)));

    private static bool IsMutableCollection(Type type) =>
        !type.IsArray && type.GetInterfaces().Any(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(ICollection<>))
        && type.GetMethod("Add") is not null;

    private static string Name(FieldInfo f) => f.DeclaringType!.FullName + "." + f.Name;

    /// <summary>The values of a fresh process: the assembly loaded again in its own context, each type initialised.</summary>
    private static Dictionary<string, string> FreshValues()
    {
        var context = new AssemblyLoadContext("fresh app", isCollectible: true);
        try
        {
            var fresh = context.LoadFromAssemblyPath(AppAssembly.Location);
            return StateFields(fresh).ToDictionary(Name, f =>
            {
                RuntimeHelpers.RunClassConstructor(f.DeclaringType!.TypeHandle);
                return Fingerprint(f.GetValue(null));
            });
        }
        finally { context.Unload(); }
    }

    /// <summary>A value as text that is the same for equal values in both copies of the assembly.</summary>
    private static string Fingerprint(object? value)
    {
        switch (value)
        {
            case null: return "null";
            case DateTime time: return time == default ? "no time" : "a time";
            case Delegate: return "a delegate";
            case string or bool or char or Enum or IFormattable: return value.GetType().Name + ":" + value;
            case Component or SceneObject: return value.GetType().FullName!;
            case ICollection collection: return value.GetType().FullName + " of " + collection.Count;
        }
        try
        {
            return value.GetType().FullName + JsonConvert.SerializeObject(value, new JsonSerializerSettings
            {
                ReferenceLoopHandling = ReferenceLoopHandling.Ignore,
                MaxDepth = 8,
            });
        }
        catch (JsonException) { return value.GetType().FullName!; }
    }

    /// <summary>Changes a static away from its value: flips, counts on, empties, fills or makes a blank one.</summary>
    private static void Disturb(FieldInfo f)
    {
        var value = f.GetValue(null);
        var type = f.FieldType;
        if (f.IsInitOnly)
        {
            type.GetMethod("Add", [type.GetGenericArguments()[0]])!.Invoke(value, [null]);
            return;
        }
        f.SetValue(null, value switch
        {
            bool b => !b,
            string s => s + " changed",
            Enum e => Enum.ToObject(type, Convert.ToInt64(e, null) + 1),
            int or uint or long or ulong or short or ushort or byte or float or double or decimal =>
                Convert.ChangeType(Convert.ToDouble(value, null) is var n && n > 0 ? n - 1 : n + 1, value.GetType(), null),
            DateTime t => t == default ? DateTime.UnixEpoch : default,
            null when type.IsArray => Array.CreateInstance(type.GetElementType()!, 1),
            null when type == typeof(string) => "changed",
            null when Nullable.GetUnderlyingType(type) is { } inner => Activator.CreateInstance(inner),
            null => RuntimeHelpers.GetUninitializedObject(type),
            _ when type.IsValueType => Activator.CreateInstance(type) is { } blank && Fingerprint(blank) != Fingerprint(value)
                ? blank : throw new InvalidOperationException("No other value for " + Name(f)),
            _ => null,
        });
    }

    [Fact]
    public void The_reset_brings_every_static_of_the_app_back_to_its_value_in_a_fresh_process()
    {
        var fresh = FreshValues();
        var fields = StateFields(AppAssembly).ToList();
        Assert.Equal(fresh.Keys.Order(StringComparer.Ordinal), fields.Select(Name).Order(StringComparer.Ordinal));

        foreach (var f in fields) Disturb(f);
        AppReset.ResetAll();

        var notRestored = fields.Where(f => Fingerprint(f.GetValue(null)) != fresh[Name(f)])
            .Select(f => Name(f) + ": " + Fingerprint(f.GetValue(null)) + " instead of " + fresh[Name(f)]).ToList();
        Assert.True(notRestored.Count == 0, "Not restored by the reset:\n" + string.Join("\n", notRestored));
    }
}
