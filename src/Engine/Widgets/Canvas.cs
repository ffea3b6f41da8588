using System.Numerics;
using Velmora.Engine.Scene;

namespace Velmora.Engine.Widgets;

/// <summary>A sheet of widgets over the whole screen.</summary>
public class Canvas : Widget, ILayer
{
    public Canvas(int order)
    {
        Order = order;
        (Width, Height) = (Screen.WIDTH, Screen.HEIGHT);
    }

    public int Order { get; }

    /// <summary>While false, the pointer passes through the whole sheet.</summary>
    public bool Interactive { get; set; } = true;

    public Matrix3x2 View => Matrix3x2.CreateTranslation(Screen.Center);

    public bool IsShown => IsActiveInScene;
}
