using System.Linq;
using Engine.UI.Effects;
using Engine.UI.Fonts;
using SkiaSharp;

namespace MediaMaker.Tills;

/// <summary>
/// Draws a screen of the till and notes every control and anchor as it draws it. Coordinates are pixels of the
/// picture from its upper left.
/// </summary>
internal sealed class Sketch(SKCanvas canvas)
{
    private const float Corner = 10;

    private readonly List<DrawnControl> controls = [];
    private readonly List<DrawnAnchor> anchors = [];

    public IReadOnlyList<DrawnControl> Controls => controls;

    public IReadOnlyList<DrawnAnchor> Anchors => anchors;

    public void Fill(float x, float y, float width, float height, uint ink, float radius = 0)
    {
        using var brush = Brush(ink);
        canvas.DrawRoundRect(x, y, width, height, radius, radius, brush);
    }

    public void Outline(
        float x,
        float y,
        float width,
        float height,
        uint ink,
        float radius = 0,
        float line = 2,
        bool dashed = false
    )
    {
        using var brush = Brush(ink, line);
        using var dashes = SKPathEffect.CreateDash([10, 8], 0);
        if (dashed)
            brush.PathEffect = dashes;
        canvas.DrawRoundRect(x + line / 2, y + line / 2, width - line, height - line, radius, radius, brush);
    }

    /// <summary>A raised card: a soft shadow under a filled, rounded box.</summary>
    public void Card(float x, float y, float width, float height, uint ink, float radius = Corner)
    {
        using var shadow = Brush(TillInk.Shadow);
        shadow.Color = shadow.Color.WithAlpha(34);
        shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
        canvas.DrawRoundRect(x, y + 3, width, height, radius, radius, shadow);
        Fill(x, y, width, height, ink, radius);
    }

    public void Line(float x1, float y1, float x2, float y2, uint ink, float width = 2)
    {
        using var brush = Brush(ink, width);
        canvas.DrawLine(x1, y1, x2, y2, brush);
    }

    /// <summary>Fills SVG path data, or traces it when given a line width.</summary>
    public void Shape(string data, uint ink, float line = 0)
    {
        using var path = SKPath.ParseSvgPathData(data);
        using var brush = Brush(ink, line);
        canvas.DrawPath(path, brush);
    }

    /// <summary>One line of text whose middle is at <paramref name="y"/>.</summary>
    public void Text(
        string text,
        float x,
        float y,
        float size,
        uint ink = TillInk.Ink,
        SKTextAlign align = SKTextAlign.Left,
        FontWeight weight = FontWeight.Medium
    )
    {
        using var font = Font.Of(weight).ForPainting(size);
        using var brush = Brush(ink);
        canvas.DrawText(text, x, y + size * 0.36f, align, font, brush);
    }

    /// <summary>A line drawing on a grid of 24, centred on a point.</summary>
    public void Icon(string data, float x, float y, float size, uint ink, float line = 1.8f)
    {
        canvas.Save();
        canvas.Translate(x - size / 2, y - size / 2);
        canvas.Scale(size / 24);
        Shape(data, ink, line);
        canvas.Restore();
    }

    public float Measure(string text, float size, FontWeight weight = FontWeight.Medium)
    {
        using var font = Font.Of(weight).ForPainting(size);
        return font.MeasureText(text);
    }

    /// <summary>A button with its label in the middle, a second line below it, and the key that also presses it.</summary>
    public void Button(
        string id,
        SKRect at,
        string label,
        Look look,
        string description,
        string? second = null,
        string? key = null,
        float size = 20
    )
    {
        Card(at.Left, at.Top, at.Width, at.Height, look.Fill);
        if (look.Outline is { } outline)
            Outline(at.Left, at.Top, at.Width, at.Height, outline, Corner);
        float middle = at.MidY - (second is null ? 0 : size * 0.62f);
        Text(label, at.MidX, middle, size, look.Text, SKTextAlign.Center, FontWeight.SemiBold);
        if (second is not null)
            Text(second, at.MidX, middle + size * 1.3f, size * 0.8f, look.Text, SKTextAlign.Center);
        if (key is not null)
            KeyBadge(at.Right - 8, at.Top + 8, key, look);
        Note(id, label is "" ? id : label, ControlKind.Button, at, description, KeyName(key));
    }

    /// <summary>The name of the key that a badge prints, as a process names keys ("Esc" is "Escape").</summary>
    private static string? KeyName(string? printed) =>
        printed switch
        {
            null => null,
            "Esc" => "Escape",
            "Del" => "Delete",
            "Enter" => "Return",
            "Ctrl S" => "CONTROL+S",
            _ => printed,
        };

    /// <summary>The small label in a button's corner that names its key.</summary>
    public void KeyBadge(float right, float top, string key, Look look)
    {
        const float Size = 13;
        float width = Measure(key, Size, FontWeight.SemiBold) + 12;
        uint ink = look.Text;
        Fill(right - width, top, width, 20, ink, 5);
        Text(key, right - width / 2, top + 10, Size, look.Fill, SKTextAlign.Center, FontWeight.SemiBold);
    }

    public void TextBox(
        string id,
        string name,
        SKRect at,
        string text,
        string description,
        bool focused = false
    )
    {
        Fill(at.Left, at.Top, at.Width, at.Height, TillInk.Cream, 8);
        Outline(
            at.Left,
            at.Top,
            at.Width,
            at.Height,
            focused ? TillInk.Teal : TillInk.Rule,
            8,
            focused ? 3 : 2
        );
        if (text.Length > 0)
            Text(text, at.Left + 16, at.MidY, 22, TillInk.Ink);
        // An empty box gets no caret, so that text typed into it later does not sit on one.
        if (focused && text.Length > 0)
        {
            float caret = at.Left + 20 + Measure(text, 22);
            Line(caret, at.MidY - 13, caret, at.MidY + 13, TillInk.Ink, 2);
        }
        Note(id, name, ControlKind.Textbox, at, description);
    }

    public void CheckBox(string id, string name, SKRect at, bool isChecked, string description)
    {
        Fill(at.Left, at.Top, at.Width, at.Height, isChecked ? TillInk.Teal : TillInk.Cream, 6);
        if (!isChecked)
            Outline(at.Left, at.Top, at.Width, at.Height, TillInk.Muted, 6);
        else
            Shape(
                $"M{at.Left + at.Width * 0.24f} {at.MidY}l{at.Width * 0.18f} {at.Height * 0.2f} {at.Width * 0.34f} -{at.Height * 0.4f}",
                TillInk.Cream,
                3.5f
            );
        Note(id, name, ControlKind.Checkbox, at, description);
    }

    public void Dropdown(string id, string name, SKRect at, string text, string description)
    {
        Fill(at.Left, at.Top, at.Width, at.Height, TillInk.Cream, 8);
        Outline(at.Left, at.Top, at.Width, at.Height, TillInk.Rule, 8);
        Text(text, at.Left + 16, at.MidY, 20, text.StartsWith("Choose") ? TillInk.Muted : TillInk.Ink);
        Shape($"M{at.Right - 32} {at.MidY - 4}l8 8 8 -8", TillInk.Ink, 2.5f);
        Note(id, name, ControlKind.Dropdown, at, description);
    }

    /// <summary>Notes a part of the screen that is already drawn as something the trainee can point at.</summary>
    public void Region(string id, string name, SKRect at, string description) =>
        Note(id, name, ControlKind.Button, at, description);

    /// <summary>
    /// A button that the screen shows but that takes nothing while the screen is up: drawn pale and without its key,
    /// so that it does not look pressable, and noted as taking no clicks.
    /// </summary>
    public void UnavailableButton(string id, SKRect at, string label, string description)
    {
        Card(at.Left, at.Top, at.Width, at.Height, Look.Unavailable.Fill);
        Outline(at.Left, at.Top, at.Width, at.Height, Look.Unavailable.Outline!.Value, Corner);
        Text(label, at.MidX, at.MidY, 20, Look.Unavailable.Text, SKTextAlign.Center, FontWeight.SemiBold);
        Display(id, label, at, description);
    }

    /// <summary>Notes a control that is drawn but does not answer clicks, such as a total.</summary>
    public void Display(string id, string name, SKRect at, string description) =>
        controls.Add(new DrawnControl(id, name, ControlKind.Button, at, false, description));

    public void Anchor(string id, float x, float y, AnchorCorner corner) =>
        anchors.Add(new DrawnAnchor(id, new SKPoint(x, y), corner));

    private void Note(
        string id,
        string name,
        ControlKind kind,
        SKRect at,
        string description,
        string? hotkey = null
    )
    {
        if (controls.Any(control => control.Id == id))
            throw new InvalidOperationException($"The control {id} is drawn twice.");
        controls.Add(new DrawnControl(id, name, kind, at, true, description, hotkey));
    }

    private static SKPaint Brush(uint ink, float line = 0) =>
        new()
        {
            Color = new SKColor(ink).WithAlpha(255),
            IsAntialias = true,
            IsStroke = line > 0,
            StrokeWidth = line,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
}
