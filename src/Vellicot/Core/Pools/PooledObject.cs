namespace Vellicot;

/// <summary>Marks a template whose copies go back to a pool when released, instead of being destroyed.</summary>
public sealed class PooledObject : Component;
