/*
 * Checks the visual effects that skills, hits and buffs put on a hero's model: when they appear,
 * when they leave, and how pooled effect objects are reused. The constructor switches presentation
 * on, puts one model into the scene and registers a small particle template under four paths.
 * Tests then move two clocks separately: Run steps the match, while Watch and Client.RunFrame
 * advance the client on which the particles play.
 */
using static Varnhold.Utility.Design.DesignBuffData;

namespace Varnhold.Match.Tests.Combat;

public sealed class EffectTests : Bout
{
    private const string Spark = "Effect/HitEffect/Spark";

    private readonly SceneObject _model = new("Model");

    public EffectTests()
    {
        Presentation.Enabled = true;
        Scenes.Instance.Active.Add(_model);
        var particles = LoadEffect("billboard sprite=smoke burst=3 life=1 size=1");
        foreach (
            var path in (string[])
                [Spark, "Effect/BuffEffect/Glow", "Effect/CastEffect/Swing", "Effect/SkillEffect/Ring"]
        )
            Resources.Instance.RegisterTemplate(path, () => Named(path, particles.Build()));
    }

    /// <summary>
    /// The names are sorted, so the order in which effects were attached does not matter.
    /// </summary>
    private string Shown => string.Join(' ', _model.Children.Select(effect => effect.Name).Order());

    [Theory]
    [InlineData(false, "Glow Spark Swing", "Glow")]
    [InlineData(true, "", "")]
    public void Passing_effects_leave_by_themselves_and_a_buffs_leaves_with_it(
        bool catchingUp,
        string first,
        string later
    )
    {
        var glow = Buff(BuffType.AttackPoint, new { effect_template = "Glow" });
        var ring = Action(
            new
            {
                target = 8,
                effect = 12,
                effect_id = glow,
                template_name = "Ring",
                hit_effect_template = "Spark",
            }
        );
        var hero = Embodied(Blue(0, 0, Skill(new { effect = $"{ring}", effect_template = "Swing" })));
        Contexts.Stage.GetUnique<StageDataComponent>().IsChasingFrame = catchingUp;
        bool RingShows() => Scenes.Instance.Find("Ring") is { IsActiveInScene: true };

        Cast(hero);
        // Two frames bring the cast as far as its ring. By the third the ring is gone, while
        // swing, spark and glow are still on the model.
        Run(2);
        Assert.Equal(!catchingUp, RingShows());
        Run();
        Assert.Equal((first, false), (Shown, RingShows()));

        // Six seconds of client frames outlast the passing effects but not the buff, whose time
        // moves with the match; the later Run(30) lets it expire.
        Watch(seconds: 6);
        Assert.Equal(later, Shown);

        Run(30);
        Watch(seconds: 6);
        Assert.Equal("", Shown);
    }

    [Fact]
    public void A_late_stop_leaves_the_next_user_of_the_same_object_alone()
    {
        Presentation.RegisterPool(Spark);
        var hero = Embodied(Blue(0, 0));
        var expired = EffectFactory.Create(hero, Spark, manual: false, loop: false)!;
        expired.Play();
        var sharedObject = Assert.Single(_model.Children);
        Watch(seconds: 6);

        // The new effect receives the pooled object that the first one gave back, so the first
        // player's late Stop is aimed at an object that now serves another.
        EffectFactory.Create(hero, Spark, manual: true, loop: true)!.Play();
        expired.Stop();
        Watch(seconds: 6);

        Assert.Same(sharedObject, Assert.Single(_model.Children));
    }

    [Fact]
    public void An_effect_that_dies_with_its_model_is_not_lent_again()
    {
        Presentation.RegisterPool(Spark);
        var player = EffectFactory.Create(Embodied(Blue(0, 0)), Spark, manual: true, loop: true)!;
        player.Play();
        player.Stop();
        // The two frames last 0.02 seconds, far less than the particles' life of 1, so the model
        // is destroyed before the stopped effect has run out.
        Client.RunFrame(0.01f);
        Client.RunFrame(0.01f);

        _model.Destroy();

        Assert.True(player.IsStopped);
        // The pool must hand out a living object here, not the one destroyed along with the model.
        Assert.True(Presentation.Take(Spark)!.Content.IsActiveInScene);
    }

    [Fact]
    public void An_effect_can_play_on_a_cue_of_its_own()
    {
        var effect = AssetLoader.Copy(Spark)!;
        var controller = effect.Add(new EffectParticlePlay { PlayTime = EffectParticlePlay.TimeType.AtFirstFrame });
        Assert.True(controller.IsStopped);

        Client.RunFrame(0.01f);
        Client.RunFrame(0.01f);

        Assert.False(controller.IsStopped);
    }

    private static Template LoadEffect(string text)
    {
        var folder = Platform.Instance.CacheFolder;
        File.WriteAllText(Path.Combine(folder, "Puff.effect"), text);
        // A separate Resources reads the text back as a content file, so the effect passes through
        // the real loader without changing the source of the shared instance.
        return new Resources { Source = new ContentFolder(folder) }.Load<Template>("Puff")!;
    }

    private static SceneObject Named(string path, SceneObject effect)
    {
        // The last part of the path becomes the name: Effect/HitEffect/Spark shows up as Spark.
        effect.Name = Path.GetFileName(path);
        return effect;
    }

    private EcsEntity Embodied(EcsEntity hero)
    {
        hero.Add(new SceneObjectComponent { SceneObject = _model, ModelSceneObject = _model });
        return hero;
    }

    private void Watch(int seconds)
    {
        // Twenty frames of 0.05 seconds make one second.
        for (var frame = 0; frame < seconds * 20; frame++)
            Client.RunFrame(0.05f);
    }
}
