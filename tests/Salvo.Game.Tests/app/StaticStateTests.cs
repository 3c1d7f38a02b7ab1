using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using Salvo.Game.Play;
using Salvo.Platform.Core;

namespace Salvo.Game.Tests.App;

/// <summary>
/// Engines run side by side on threads, so a static field in the game or the engine layer must
/// hold something that never changes: a shared list or table would be written by two games at once.
/// </summary>
public sealed class StaticStateTests
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static TheoryData<string> Assemblies => new() { typeof(GameManager).Assembly.GetName().Name!, typeof(Engine).Assembly.GetName().Name! };

    [Theory]
    [MemberData(nameof(Assemblies))]
    public void Static_fields_are_read_only_and_hold_nothing_that_can_change(string assemblyName)
    {
        var assembly = AppDomain.CurrentDomain.GetAssemblies().Single(a => a.GetName().Name == assemblyName);
        var offenders = assembly.GetTypes()
            .Where(type => !IsCompilerMade(type))
            .SelectMany(type => type.GetFields(Statics).Select(field => (type, field)))
            .Where(entry => !entry.field.IsLiteral && !entry.field.IsDefined(typeof(ThreadStaticAttribute)))
            .Where(entry => !entry.field.IsInitOnly || CanChange(entry.field.FieldType))
            .Select(entry => $"{entry.type.FullName}.{entry.field.Name} ({entry.field.FieldType.Name})");

        Assert.Empty(offenders);
    }

    // Lambda caches and the like: made by the compiler, written once, never seen by the game.
    private static bool IsCompilerMade(Type type) =>
        type.IsDefined(typeof(CompilerGeneratedAttribute)) || type.Name.StartsWith('<') ||
        (type.DeclaringType is { } outer && IsCompilerMade(outer));

    private static bool CanChange(Type type) =>
        type.IsArray
        || type == typeof(StringBuilder)
        || type == typeof(Random)
        || (typeof(IEnumerable).IsAssignableFrom(type) && type != typeof(string) && !IsImmutableCollection(type));

    private static bool IsImmutableCollection(Type type) =>
        type.Namespace is "System.Collections.Immutable" or "System.Collections.Frozen";
}
