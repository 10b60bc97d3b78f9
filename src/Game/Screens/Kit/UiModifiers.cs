using Core.Gui.Primitives;
using Core.InputSystems;
using Core.PropertyBindingSystem;
using Engine.Imaging;
using Engine.Inputs;
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Controls;
using Engine.UI.Layouts;
using Engine.UI.Layouts.Fitters;
using Engine.UI.Layouts.Groups;
using Engine.UI.Texts;
using Engine.UI.Typesetting;
using Game.Screens.Kit.Behaviours;
using Game.Screens.Kit.Keyboard;
using Game.Screens.Kit.Style;

namespace Game.Screens.Kit;

/// <summary>Adjusts a piece of the kit. Each modifier returns the piece, so they chain.</summary>
public static class UiModifiers
{
    extension(SceneObject piece)
    {
        public SceneObject Named(string name)
        {
            piece.Name = name;
            return piece;
        }

        public SceneObject Inactive()
        {
            piece.IsActive = false;
            return piece;
        }

        /// <summary>Pins the piece to a corner, edge or the middle of its parent, as large as its content asks.</summary>
        public SceneObject Dock(Anchor anchor, float margin = Space.Medium)
        {
            piece
                .Require<LayoutRect>()
                .Pin(anchor, Vector2.Zero, (Vector2.One - 2 * anchor.Fraction) * margin);
            var fit = piece.GetOrAdd<SizeToContent>();
            fit.Width = fit.Height = ContentFit.Preferred;
            return piece.Unmanaged();
        }

        /// <summary>Spans the top of its parent, less a margin each side, as high as its content asks.</summary>
        public SceneObject DockAcrossTop(float margin = Space.Medium)
        {
            var rect = piece.Require<LayoutRect>();
            (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (
                Anchor.TopLeft.Fraction,
                Vector2.One,
                Anchor.TopCenter.Fraction
            );
            (rect.SizeDelta, rect.AnchoredPosition) = (new(-2 * margin, 0), Vector2.Zero);
            piece.GetOrAdd<SizeToContent>().Height = ContentFit.Preferred;
            return piece;
        }

        /// <summary>Covers the parent, less a margin.</summary>
        public SceneObject Fill(float margin = 0)
        {
            piece.Require<LayoutRect>().Stretch(new Insets(margin));
            return piece.Unmanaged();
        }

        /// <summary>Has the row or column around it leave the piece alone.</summary>
        public SceneObject Unmanaged() => piece.Asking(room => room.IgnoresLayout = true);

        public SceneObject Width(float width) =>
            piece.Asking(room =>
                (room.MinWidth, room.PreferredWidth, room.FlexibleWidth) = (width, width, 0)
            );

        public SceneObject Height(float height) =>
            piece.Asking(room =>
                (room.MinHeight, room.PreferredHeight, room.FlexibleHeight) = (height, height, 0)
            );

        /// <summary>For a screen that does not fit <see cref="Sizes.NarrowestScreen"/>, or must line up with one that does not.</summary>
        public SceneObject NeedsWidth(float width)
        {
            piece.Require<CanvasScaler>().NarrowestWidth = width;
            return piece;
        }

        /// <summary>At least this high, as a control must be to be hit easily, and higher when its content wraps.</summary>
        public SceneObject MinHeight(float height) => piece.Asking(room => room.MinHeight = height);

        public SceneObject Size(float side) => piece.Width(side).Height(side);

        /// <summary>Shares the spare width of its row by weight, whatever its content asks for.</summary>
        public SceneObject Grow(float weight = 1) =>
            piece.Asking(room => (room.MinWidth, room.PreferredWidth, room.FlexibleWidth) = (0, 0, weight));

        /// <summary>Takes the spare height of its column, or the full height of its row.</summary>
        public SceneObject GrowDown(float weight = 1) => piece.Asking(room => room.FlexibleHeight = weight);

        public SceneObject Padding(float all) => piece.Padding(new Insets(all));

        public SceneObject Padding(float horizontal, float vertical) =>
            piece.Padding(new Insets(horizontal, vertical));

        public SceneObject Padding(Insets padding)
        {
            piece.Require<LayoutGroup>().Padding = padding;
            return piece;
        }

        public SceneObject Gap(float gap)
        {
            if (piece.Get<GridGroup>() is { } grid)
                grid.Spacing = new Vector2(gap);
            else
                piece.Require<LinearGroup>().Spacing = gap;
            return piece;
        }

        /// <summary>Aligns a label's text or a container's children. A column then no longer stretches them.</summary>
        public SceneObject Align(Anchor anchor)
        {
            if (piece.Get<Text>() is { } text)
                text.Alignment = anchor;
            else
                piece.Require<LayoutGroup>().ChildAlignment = anchor;
            piece.Get<VerticalGroup>()?.ExpandsWidth = false;
            return piece;
        }

        public SceneObject Centered() => piece.Align(Anchor.MiddleCenter);

        /// <summary>Sets the first label at or below the piece to a text that is no token, such as a name.</summary>
        public SceneObject WithText(string text)
        {
            piece.First<TextGraphic>().Content = text;
            return piece;
        }

        /// <summary>Shows tags as they are written: for whatever a player typed.</summary>
        public SceneObject Verbatim()
        {
            piece.First<TextGraphic>().ReadsTags = false;
            return piece;
        }

        /// <summary>Keeps a label to one line, which ends in an ellipsis when it does not fit.</summary>
        public SceneObject Clipped()
        {
            var text = piece.First<TextGraphic>();
            (text.Wraps, text.Overflow) = (false, TextOverflow.Ellipsis);
            return piece;
        }

        /// <summary>Wraps a label into as many lines as its room holds, the last ending in an ellipsis when more is left.</summary>
        public SceneObject CutToRoom()
        {
            piece.First<TextGraphic>().Overflow = TextOverflow.Ellipsis;
            return piece;
        }

        public SceneObject Disabled()
        {
            piece.First<Selectable>().IsInteractable = false;
            return piece;
        }

        public SceneObject OnClick(Action action)
        {
            piece.First<Button>().Clicked.AddStored(action);
            return piece;
        }

        /// <summary>Enter presses this button while it is uncovered, unless another control has taken the key.</summary>
        public SceneObject OnEnter() => piece.Shortcut(Key.Return);

        /// <summary>Escape presses this button while it is uncovered.</summary>
        public SceneObject OnEscape() => piece.Shortcut(GameKeys.Leave);

        public SceneObject Shortcut(Key key) => piece.With(new ButtonShortcut { key = key });

        /// <summary>Lights as many stars or pips as a whole number says.</summary>
        public SceneObject BindRating(ObservableBehaviour model, string property)
        {
            var rating = piece.First<Rating>();
            return piece.Bind<int>(model, property, value => rating.Value = value);
        }

        private SceneObject Asking(Action<LayoutElement> change)
        {
            change(piece.GetOrAdd<LayoutElement>());
            return piece;
        }

        internal T First<T>()
            where T : Component =>
            piece.GetInChildren<T>(includeInactive: true)
            ?? throw new InvalidOperationException($"{piece.Path} has no {typeof(T).Name}.");
    }
}
