using System.Diagnostics.CodeAnalysis;

namespace Vellicot.Engine;

/// <summary>Tests under which a destroyed object counts as absent.</summary>
public static class Liveness
{
    public static bool Exists([NotNullWhen(true)] this Node? node) => node is { IsAlive: true };

    public static bool Exists([NotNullWhen(true)] this Component? component) => component is { IsAlive: true };
}
