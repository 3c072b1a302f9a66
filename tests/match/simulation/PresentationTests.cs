/*
 * Checks what the scene shows of a running match: models, camera, dunes, animations and range
 * indicators. Each test places or kills something in the simulation, runs it on, and then reads
 * the scene objects that belong to the entity. The match is built anew for each test, with one
 * dune and one iron box added to the field, and is disposed after it.
 */
using System.Numerics;

namespace Varnhold.Match.Tests;

public sealed class PresentationTests : IDisposable
{
    private readonly TestMatch _match = new(
        TestMaps.Field().With(TestMaps.Dune(1), 29, 29).With(TileType.IronBox, 10, 40),
        arrange: match => match.ShowStandIns()
    );

    public void Dispose() => _match.Dispose();

    [Fact]
    public void The_model_and_the_camera_follow_the_player_until_the_player_takes_the_camera()
    {
        var camera = _match.First<CameraComponent>().Get<CameraComponent>();
        _match[1].PlaceAt(29, 10);
        _match.Send(1, CommandCode.Rotation, 1);
        _match.Run();

        var model = ModelOf(_match[1]).Transform;
        // The scene has the opposite sign on Z, so simulation 10 becomes -10. Lookat stays in
        // simulation terms and keeps 10, whereas the camera's transform is compared in scene
        // terms.
        Assert.Equal(new Vector3(29, 0, -10), model.Position);
        Assert.Equal(1, model.Forward.X, precision: 4);
        Assert.Equal(10, camera.Lookat.Z);
        // The hero stands at 29, but the camera stops short of it near the side of the field.
        Assert.True(camera.Lookat.X < 29 && camera.Camera.Transform.Position is { Y: > 0, Z: < -10 });

        camera.PlayerControl = true;
        camera.OffsetCamera(new FixedVector3(0, 0, -100));
        _match.Run();
        // The offset of -100 is cut off at -30, so the camera stays bounded under player control
        // too.
        Assert.Equal(-30, camera.Lookat.Z);
    }

    [Fact]
    public void A_hero_in_a_dune_is_see_through_and_only_a_seen_one_gives_the_dune_away()
    {
        var dune = Scenes.Instance.All<DuneObject>().Single().SceneObject.Require<Renderer>();
        var (player, enemy) = (ModelOf(_match[1]).Require<Renderer>(), ModelOf(_match[4]).Require<Renderer>());
        // At 5 the player is outside the dune, at 0 the enemy is inside. The dune must keep its
        // default material, or it would betray the hidden enemy.
        _match[1].PlaceAt(5, 0);
        _match[4].PlaceAt(0, 0);
        _match.Run();
        Assert.Equal((false, Material.Default), (enemy.Enabled, dune.Material));

        _match[1].PlaceAt(1, 0);
        _match.Run();
        Assert.True(enemy.Enabled);
        Assert.DoesNotContain(Material.Default, (Material[])[dune.Material, player.Material]);

        _match[1].PlaceAt(5, 0);
        _match.Run();
        // The enemy has not moved and is still in the dune, so this also shows that the change is
        // undone once the player can no longer see it.
        Assert.Equal((Material.Default, Material.Default), (dune.Material, player.Material));
    }

    [Fact]
    public void A_fallen_hero_holds_its_pose_until_it_returns_under_the_invincibility_marker()
    {
        var animator = ModelOf(_match[1]).Require<Animator>();
        _match.SkipOpening();
        _match.Step();

        _match.Kill(_match[1]);
        _match.Step();
        Assert.Equal("down", animator.State);

        _match.RunUntil(() => _match[1].Hero.State == HeroState.Invincible);
        _match.Step();
        var marker = _match[1].Get<SceneObjectComponent>().InvincibleObject!.Content;
        Assert.Equal(("idle", true), (animator.State, marker.IsActiveInScene));
        _match.RunUntil(() => _match[1].Hero.State == HeroState.Alive);
        Assert.False(marker.IsActiveInScene);
    }

    [Fact]
    public void The_iron_box_collapses_before_it_is_hidden_and_returns_whole()
    {
        var box = _match.First<IronBoxComponent>();
        var model = box.Get<SceneObjectComponent>().SceneObject!.Find("Model")!;
        _match.Kill(box);
        _match.Run();
        Assert.True(model.IsActiveInScene);

        // Sixty frames of 0.05 seconds make three seconds, enough for the collapse to end. The
        // model is hidden only then, not at the moment of death.
        for (var frame = 0; frame < 60; frame++)
            _match.RunFrame(0.05f);
        Assert.Equal((false, true), (model.IsActiveInScene, box.Get<VisibleComponent>().Removed));

        _match.RunUntil(() => box.Hp > 0);
        // The scale is compared as well, because a box that came back still shrunken would be
        // active all the same.
        Assert.Equal((true, Vector3.One), (model.IsActiveInScene, model.Transform.LocalScale));
    }

    [Fact]
    public void Range_indicators_have_the_skills_true_size_whatever_the_heros_scale()
    {
        var ranges = _match[1].Get<SkillRangeObjectComponent>().RangeSceneObjects;

        Assert.Equal(12, ranges[0]!.Children.Count);
        // Half a unit along the indicator's own X axis must measure 5 in the world, which makes it
        // 10 across after the scales of all its parents.
        Assert.Equal(
            5,
            Vector3.Distance(ranges[1]!.Transform.ToWorld(Vector3.UnitX / 2), ranges[1]!.Transform.Position),
            precision: 3
        );
        Assert.Null(ranges[2]);
    }

    private static SceneObject ModelOf(EcsEntity hero) => hero.Get<SceneObjectComponent>().ModelSceneObject!;
}
