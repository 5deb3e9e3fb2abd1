using Gloamreach.Game.Menu.Navigation;

namespace Gloamreach.Assets.UI;

/// <summary>Chained adjustments for widgets that are being authored. Each returns the widget it was given.</summary>
public static class Modifiers
{
    /// <summary>Keeps the widget in a behaviour's field.</summary>
    public static T As<T, TField>(this T widget, out TField field) where T : TField where TField : Behaviour?
    {
        field = widget;
        return widget;
    }

    public static T As<T>(this T widget, out Node node) where T : Widget
    {
        node = widget.Node;
        return widget;
    }

    /// <summary>Keeps the first label inside the widget, such as a button's.</summary>
    public static T LabelAs<T>(this T widget, out Label label) where T : Widget
    {
        label = widget.Node.GetInChildren<Label>(includeInactive: true)!;
        return widget;
    }

    /// <summary>Keeps the first icon inside the widget.</summary>
    public static T IconAs<T>(this T widget, out Image icon) where T : Widget
    {
        icon = widget.Node.Find(nameof(Kit.Icon))!.Require<Image>();
        return widget;
    }

    public static T With<T, TBehaviour>(this T widget, TBehaviour behaviour, out TBehaviour added)
        where T : Widget where TBehaviour : Behaviour => widget.With(added = behaviour);

    extension<T>(T widget) where T : Widget
    {
        /// <summary>Anything for which there is no word here.</summary>
        public T Set(Action<T> change)
        {
            change(widget);
            return widget;
        }

        public T Named(string name) => widget.Set(w => w.Node.Name = name);

        public T Hidden() => widget.Set(w => w.Shown = false);

        public T With(params Behaviour[] behaviours) => widget.Set(w => w.Node.With(behaviours));

        public T Holding(params IEnumerable<Widget?> children)
        {
            foreach (var child in children.OfType<Widget>())
                widget.Node.AddChild(child.Node);
            return widget;
        }

        public T Width(Length width) => widget.Set(w => w.Width = width);

        public T Height(Length height) => widget.Set(w => w.Height = height);

        public T Size(Length width, Length height) => widget.Width(width).Height(height);

        public T Size(float side) => widget.Size(side, side);

        /// <summary>Takes a share of the room that is left in its row or column.</summary>
        public T Grow(float weight = 1) => widget.Unsized(Length.Fill(weight));

        /// <summary>Is only as large as its content.</summary>
        public T Hug() => widget.Unsized(Length.Hug);

        /// <summary>
        /// Floats at a point of its parent. From an edge, x and y are distances inwards; from the middle, right and up.
        /// </summary>
        public T At(Vector2 anchor, float x = 0, float y = 0) => widget.Hug().Set(w =>
        {
            var shift = new Vector2(anchor.X == 1 ? -x : x, anchor.Y == 1 ? -y : y);
            (w.Floating, w.Align, w.Margin) = (true, anchor, new(shift.X, -shift.Y, -shift.X, shift.Y));
        });

        /// <summary>Floats over the whole of its parent, less the margin.</summary>
        public T Cover(Edges margin = default) => widget.Set(w => (w.Floating, w.Margin) = (true, margin));

        /// <summary>Floats over a part of its parent, given in shares of it.</summary>
        public T Span(float left, float bottom, float right, float top) =>
            widget.Set(w => (w.Floating, w.AnchorMin, w.AnchorMax) = (true, new(left, bottom), new(right, top)));

        /// <summary>Where it sits across its row or column, when it does not fill it.</summary>
        public T Align(Vector2 anchor) => widget.Set(w => w.Align = anchor);

        public T Margin(Edges margin) => widget.Set(w => w.Margin = margin);

        public T Margin(float left, float top, float right, float bottom) => widget.Margin(new Edges(left, top, right, bottom));

        public T Pad(Edges padding) => widget.Relaid(layout => layout with { Padding = padding });

        public T Pad(float horizontal, float vertical) => widget.Pad(new Edges(horizontal, vertical));

        public T Gap(float gap) => widget.Relaid(layout => layout with { Gap = gap });

        /// <summary>Gathers the children at the start (0), middle (0.5) or end (1).</summary>
        public T Pack(float where = 0.5f) => widget.Relaid(layout => layout with { Pack = where });

        /// <summary>Lays its children out from left to right.</summary>
        public T Across() => widget.Relaid(old => new RowLayout { Gap = old.Gap, Padding = old.Padding, Pack = old.Pack });

        /// <summary>Lays its children out from top to bottom.</summary>
        public T Down() => widget.Relaid(old => new ColumnLayout { Gap = old.Gap, Padding = old.Padding, Pack = old.Pack });

        public T Alpha(float alpha) => widget.Set(w => w.Alpha = alpha);

        /// <summary>Fades in, and perhaps moves, each time it is shown.</summary>
        public T Enters(TransitionType how = TransitionType.None, float delay = 0) => widget.With(
            new UI_Enable_Tween { type = how, delay = delay, easeType = EaseType.Cubic, protectInteractables = false });

        /// <summary>Fades in from a little smaller, with a bounce, each time it is shown.</summary>
        public T Pops(float delay = 0) => widget.With(new UI_Enable_Tween
        {
            type = TransitionType.ScaleDown, effectScale = 0.6f, easeType = EaseType.Back, delay = delay,
            protectInteractables = false,
        });

        public T Spins(float seconds) => widget.Loops(seconds, new Motion().Spin("", new(0, 0, -360)));

        public T Pulses(float seconds = 1.4f, float by = 0.06f) =>
            widget.Loops(seconds, new Motion().Scale("", (0, 1f), (0.5f, 1 + by), (1, 1f)));

        public T Loops(float seconds, Motion motion) =>
            widget.With(new Animator(StateMachine.Playing(Clip.Loop(seconds, motion))));

        T Unsized(Length length) => widget.Size(
            widget.Width.Sizing == Sizing.Auto ? length : widget.Width,
            widget.Height.Sizing == Sizing.Auto ? length : widget.Height);

        T Relaid(Func<Layout, Layout> change) =>
            widget.Set(w => w.Layout = change(w.Layout ?? new ColumnLayout { Gap = Kit.UsualGap }));
    }

    extension<T>(T image) where T : Image
    {
        public T Tint(Color color) => image.Set(i => i.Color = color);

        /// <summary>Swaps the surface, usually for a variant of one of the theme's plates.</summary>
        public T Surface(Sprite? sprite) => image.Set(i => i.Sprite = sprite);
    }

    extension<T>(T button) where T : Button
    {
        /// <summary>In a template, pass a method of one of its behaviours: a copy then calls its own.</summary>
        public T OnClick(Action action) => button.Set(b => b.Clicked += action);

        public T Key(Key key) => button.Set(b => b.Key = key);
    }

    extension(Label label)
    {
        public Label Tint(Color color) => label.Set(l => l.Color = color);

        public Label FontSize(float size) => label.Set(l => l.FontSize = size);

        public Label Left() => label.Set(l => l.TextAlign = l.TextAlign with { X = 0 });

        public Label Right() => label.Set(l => l.TextAlign = l.TextAlign with { X = 1 });

        public Label Top() => label.Set(l => l.TextAlign = l.TextAlign with { Y = 1 });

        public Label Wrapping(bool wraps = true) => label.Set(l => l.Wraps = wraps);

        /// <summary>Readable over anything, such as the arena.</summary>
        public Label Outlined() => label.Set(l => (l.Outline, l.Shadow, l.Shade) = (0.06f, 0.04f, Theme.Ink));

        /// <summary>For what a player wrote: tags are shown as they stand.</summary>
        public Label Verbatim() => label.Set(l => l.ReadsMarkup = false);
    }
}
