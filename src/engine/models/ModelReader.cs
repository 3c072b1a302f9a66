/*
 * Turns a model file into a Model in one pass. Notation first expands the includes, Palette then
 * takes the colour lines out, and Take applies what is left in file order, so a skin's lines act
 * on parts that its base has already made. The reader holds the model-wide settings and PartTree
 * holds the parts until Flatten.
 */
namespace Varnhold.Engine;

/// <summary>Reads a <c>.model</c> file. A skin includes its base and then edits the parts.</summary>
internal sealed class ModelReader(Palette palette)
{
    private readonly PartTree _parts = new(new ShapeReader(palette));
    private Material _material = Material.Default;
    private AnimatorController? _controller;
    private Vector3 _body = new(1, 2, 1);
    private float _outline;
    private float _shadow;

    public static Model Read(AssetFile file)
    {
        var statements = Notation.Read(file);
        var reader = new ModelReader(new Palette(statements));
        // Order matters: Take must ask for a line's options before EnsureUnderstood checks that
        // nothing on it was left over.
        foreach (var line in statements)
        {
            reader.Take(line);
            line.EnsureUnderstood();
        }

        var parts = reader._parts.Flatten();
        if (parts.Length > Mesh.MostParts)
            throw new ContentException(file.FileName, $"it has {parts.Length} parts, and {Mesh.MostParts} is the most");
        return new Model(Path.GetFileName(file.Path), parts)
        {
            Material = reader._material,
            Controller = reader._controller,
            Body = new Bounds(Vector3.UnitY * reader._body.Y / 2, reader._body),
            Outline = reader._outline,
            Shadow = reader._shadow,
        };
    }

    private void Take(Statement line)
    {
        switch (line.Keyword)
        {
            case "model":
                // Each present value serves as its own default, so a later 'model' line changes
                // just the options that it gives.
                _outline = line.Number("outline", _outline);
                _shadow = line.Number("shadow", _shadow);
                _body = line.Vector("body", _body);
                _controller = line.Asset<AnimatorController>("animator") ?? _controller;
                break;
            case "material":
                _material = Material.Read(line);
                break;
            default:
                _parts.Edit(line);
                break;
        }
    }
}
