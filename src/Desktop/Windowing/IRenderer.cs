using SkiaSharp;
using Velmora.Engine.Drawing;

namespace Velmora.Desktop.Windowing;

/// <summary>A way to get what Skia draws into a window.</summary>
public interface IRenderer : IDisposable
{
    /// <summary>For the log and for benchmark reports.</summary>
    string Name { get; }

    /// <summary>Where the frame that has begun gathers its small pictures, if that pays.</summary>
    Atlas? Atlas => null;

    /// <summary>The canvas of the next frame, valid until <see cref="Present"/>.</summary>
    SKCanvas BeginFrame(Viewport viewport);

    void Present();

    /// <summary>Waits until the driver has drawn all that was presented. For measuring.</summary>
    void Finish()
    {
    }
}
