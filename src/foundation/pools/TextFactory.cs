namespace Varnhold.Foundation;

/// <summary>Makes labels for a pool, such as the numbers that float over a fight and fade.</summary>
public sealed class TextFactory : AbstractFactory<Label>
{
    private readonly SceneObjectFactory _factory;

    public TextFactory(Template template, SceneObject parent)
    {
        _factory = new SceneObjectFactory(template, parent);
        OnCreatedMethod += label => (label.Alpha, label.Visible) = (1, true);
        OnDestroyedMethod += label => label.Visible = false;
    }

    public override Label Create() => _factory.Create().Require<Label>();
}
