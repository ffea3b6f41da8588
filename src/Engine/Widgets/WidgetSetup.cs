namespace Velmora.Engine.Widgets;

/// <summary>Sets a widget's layout in passing, so that a tree reads as one expression.</summary>
public static class WidgetSetup
{
    extension<T>(T widget)
        where T : Widget
    {
        public T Sized(float? width, float? height)
        {
            (widget.Width, widget.Height) = (width, height);
            return widget;
        }

        public T Wide(float width) => widget.Sized(width, widget.Height);

        public T High(float height) => widget.Sized(widget.Width, height);

        /// <summary>Sits at an anchor, moved by an offset (y up).</summary>
        public T Anchored(Anchor anchor, float x = 0, float y = 0)
        {
            (widget.Anchor, widget.X, widget.Y) = (anchor, x, y);
            return widget;
        }

        /// <inheritdoc cref="Widget.IsFloating"/>
        public T Floating(Anchor anchor, float x = 0, float y = 0)
        {
            widget.IsFloating = true;
            return widget.Anchored(anchor, x, y);
        }

        /// <inheritdoc cref="Widget.Grow"/>
        public T Growing(float share = 1)
        {
            widget.Grow = share;
            return widget;
        }

        public T Padded(Insets padding)
        {
            widget.Padding = padding;
            return widget;
        }

        public T Spaced(Insets margin)
        {
            widget.Margin = margin;
            return widget;
        }
    }
}
