namespace Velmora.Engine.Mvp;

/// <param name="Name">One segment of a view path.</param>
public sealed record ViewHierarchyNode(string Name, View View);
