using System.Numerics;

namespace Velmora.Engine.Scene;

/// <summary>A node that puts its subtree on the screen, wherever in the tree it hangs.</summary>
public interface ILayer
{
    /// <summary>A higher order is drawn later and is asked first about the pointer.</summary>
    int Order { get; }

    /// <summary>From the layer's own measure to the screen.</summary>
    Matrix3x2 View { get; }

    bool IsShown { get; }
}
