using System.Reflection;
using Lotuswell.Core;
using Lotuswell.Platform.Engine;
using Lotuswell.UI;

namespace Lotuswell.Tests.Architecture;

/// <summary>Calls go down: no layer uses a layer above it.</summary>
public sealed class LayerTests
{
    static readonly Assembly Platform = typeof(GameHost).Assembly;
    static readonly Assembly Rules = typeof(Player).Assembly;
    static readonly Assembly Game = typeof(LWGame).Assembly;

    /// <summary>The layer's types: an assembly, narrowed to one namespace where several layers share it.</summary>
    static IEnumerable<Type> Layer(string name) => name switch
    {
        "platform" => Platform.GetTypes(),
        "core" => Rules.GetTypes(),
        "toolkit" => InNamespace(Game, "Lotuswell.UI"),
        "services" => InNamespace(Game, "Lotuswell.Services"),
        _ => throw new ArgumentException(name),
    };

    static IEnumerable<Type> InNamespace(Assembly assembly, string ns) =>
        assembly.GetTypes().Where(t => t.Namespace == ns || t.Namespace?.StartsWith(ns + ".", StringComparison.Ordinal) == true);

    /// <summary>What a layer must not touch: whole assemblies, or namespaces of the game's assembly.</summary>
    static bool Forbidden(string layer, Type used) => layer switch
    {
        "platform" => used.Assembly == Rules || used.Assembly == Game,
        "core" => used.Assembly == Game || typeof(Lotuswell.Platform.Sprites.Node).IsAssignableFrom(used)
            || used.Namespace == "Lotuswell.Platform.Backends" || used.Namespace?.StartsWith("Raylib", StringComparison.Ordinal) == true,
        "toolkit" => OfTheGame(used) && !InLayer(used, "Lotuswell.UI"),
        "services" => OfTheGame(used) && !InLayer(used, "Lotuswell.Services"),
        _ => false,
    };

    // Code the compiler generates into the assembly (regular expressions) is nobody's layer.
    static bool OfTheGame(Type t) => t.Assembly == Game
        && (t.Namespace?.StartsWith("Lotuswell", StringComparison.Ordinal) ?? t.DeclaringType is { } owner && OfTheGame(owner));

    static bool InLayer(Type t, string ns) =>
        t.Namespace == ns || t.Namespace?.StartsWith(ns + ".", StringComparison.Ordinal) == true
        // Compiler-made types (closures, state machines) carry their owner's namespace.
        || (t.Namespace == null && t.DeclaringType != null && InLayer(t.DeclaringType, ns));

    [Theory]
    [InlineData("platform", "nothing of the game")]
    [InlineData("core", "nothing of the screen, the backends or the game's interface")]
    [InlineData("toolkit", "neither scenes, menus nor the controller")]
    [InlineData("services", "nothing of the screen, the sync client or the controller")]
    public void ALayerUsesNothingAboveIt(string layer, string rule)
    {
        var offences = Layer(layer)
            .SelectMany(t => TypeReferences.Of(t).Where(u => Forbidden(layer, u)).Select(u => $"{t.FullName} uses {u.FullName}"))
            .Distinct()
            .OrderBy(s => s, StringComparer.Ordinal)
            .ToList();
        Assert.True(offences.Count == 0, $"the {layer} layer must use {rule}:\n" + string.Join("\n", offences.Take(40)));
    }

    [Fact]
    public void TheRulesAndThePlatformReferenceNoAssemblyOfTheGame()
    {
        Assert.DoesNotContain(Platform.GetReferencedAssemblies(), a => a.Name?.StartsWith("Lotuswell", StringComparison.Ordinal) == true);
        Assert.Equal(new[] { "Lotuswell.Platform" },
            Rules.GetReferencedAssemblies().Select(a => a.Name!).Where(n => n.StartsWith("Lotuswell", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheScannerSeesWhatAMethodBodyUses()
    {
        // The check is only as good as its reading of method bodies: a call inside a lambda must be seen.
        Assert.Contains(typeof(LWDialogQueue), TypeReferences.Of(typeof(BackKey)));
    }
}
