namespace Varnhold.Engine;

/// <summary>Another template that a model or an effect carries: the flame on a staff, the arrow in its trail.</summary>
internal sealed class Attachment(Statement line)
{
    private readonly string _path = line.Word(0, "the path of a model or an effect");
    private readonly Pose _pose = Pose.Read(line);
    private bool _building;

    public SceneObject Build()
    {
        if (_building)
            throw line.Fault($"{_path} is attached to itself");
        var template = Resources.Instance.Load<Template>(_path) ?? throw line.Fault($"there is no {_path}");
        _building = true;
        try
        {
            var copy = template.Build();
            _pose.ApplyTo(copy.Transform);
            return copy;
        }
        finally
        {
            _building = false;
        }
    }
}
