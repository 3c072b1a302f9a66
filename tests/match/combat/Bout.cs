/*
 * Sets up fights for the combat tests: a test writes design rows, places walls and fighters, and
 * runs frames one at a time. Rows get their ids from AddRow and may be added at any time, but the
 * map is fixed when the first fighter is made, because that is when Start loads it and creates the
 * systems. Until then there is nothing for Run to execute. State lives in the Client's scope and
 * in this instance, and Frame tells tests when something happened.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Varnhold.Tests.Support;

namespace Varnhold.Match.Tests.Combat;

/// <summary>
/// The combat systems on an empty map, with only the design rows that a test writes. Times in those rows are in
/// hundredths of a second, so 10 is three frames. Heroes have 1000 health and 100 attack, and face +x.
/// </summary>
public abstract class Bout : IDisposable
{
    protected const int FullHealth = 1000;
    /// <summary>
    /// The map is centered on the origin, so it reaches from −20 to 20 on both axes.
    /// </summary>
    private const int Side = 40;

    private readonly Dictionary<string, JsonObject> _tables = [];
    private readonly MapData _map = new() { Size = new(Side, Side) };
    /// <summary>
    /// Stays null until Fighter first needs it, which leaves time to place walls.
    /// </summary>
    private Feature? _feature;

    protected Bout()
    {
        // Every table starts empty, so a row exists only if a test wrote it. Client is set by its
        // initializer, which runs before this body.
        Client.Scope.Set(DesignManager.Load(_ => "{}"));
        Presentation.Enabled = false;
        // Matches the command Id of the first hero, which Hero also makes 1.
        Contexts.Default.AddUnique<AccountComponent>().Id = 1;
    }

    protected TestClient Client { get; } = new();

    /// <summary>The number of the frame being run or last run; the first is 0.</summary>
    protected int Frame { get; private set; } = -1;

    public void Dispose()
    {
        Client.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static FixedVector3 At(double x, double z = 0) => new((Fixed64)x, 0, (Fixed64)z);

    protected static int Lost(EcsEntity fighter) => FullHealth - fighter.Get<HealthPointComponent>().Hp;

    /// <summary>
    /// Counts the stage's entities that carry a SkillComponent.
    /// </summary>
    protected static int LiveActions => Contexts.Stage.Group<SkillComponent>().Count;

    protected static void AssertNear(double x, double z, EcsEntity entity) =>
        Assert.True(entity.DistanceTo(At(x, z)) < (Fixed64)0.001, $"Expected ({x}, {z}), found {entity.Position}.");

    /// <summary>
    /// The slot is an index into the skill ids given when the caster was made. Without a target the
    /// caster aims at itself and its own position.
    /// </summary>
    protected static void Cast(EcsEntity caster, int slot = 0, EcsEntity? target = null) =>
        caster.Get<SkillCasterComponent>().CastToTarget(slot, target ?? caster, (target ?? caster).Position);

    /// <summary>
    /// Attaches directly, without a skill; without from, the buff has no giver.
    /// </summary>
    protected static void Give(EcsEntity receiver, int buffId, EcsEntity? from = null) =>
        receiver.Get<BuffComponent>().BuffManager.Attach(BuffActionFactory.Create(buffId, new(from, receiver, from)));

    /// <summary>
    /// Ids in the order the manager lists them, so tests can also check slots.
    /// </summary>
    protected static int[] BuffsOf(EcsEntity hero) =>
        [.. hero.Get<BuffComponent>().BuffManager.Buffs.ToArray().Select(buff => buff.Data.Id)];

    /// <summary>A skill that launches the frame after its cast, so its actions first hit in the third frame run.</summary>
    protected int SkillOf(params int[] actions) => Skill(new { effect = string.Join(',', actions) });

    protected int Skill(object columns) =>
        AddRow(
            "skill",
            new
            {
                motion_speed = 100,
                motion_frame = 1,
                skill_launch_frame = 1,
            },
            columns
        );

    /// <summary>Unless told otherwise: 10 damage, once, to enemies within 5, and gone after one pass.</summary>
    protected int Action(object columns) =>
        AddRow(
            "skill_action",
            new
            {
                range = 31,
                distance = 500,
                attack_count = 1,
                effect = 1,
                value = 10,
            },
            columns
        );

    /// <summary>
    /// The duration of 100 is 30 frames; pass −1 for a buff that does not run out.
    /// </summary>
    protected int Buff(DesignBuffData.BuffType type, object columns) =>
        AddRow(
            "buff",
            new
            {
                type,
                numeric = 1,
                duration = 100,
                max_stack_number = 1,
            },
            columns
        );

    protected int Dot(object columns) =>
        AddRow(
            "dot",
            new
            {
                type = 1,
                value = 10,
                max_stack_number = 1,
            },
            columns
        );

    /// <summary>Walls from each x to x + 1, reaching from z = −2 to 2. They must stand before the first hero does.</summary>
    protected void Walls(params int[] xs)
    {
        // Cells count from 1, so with half the map being 20, x = 4 becomes cell 25, which spans 4
        // to 5. Four rows from −2 cover z up to 2. The assert catches walls that overlap or leave
        // the map.
        foreach (var x in xs)
        foreach (var z in Enumerable.Range(-2, 4))
            Assert.True(_map.AddTile(new(x + Side / 2 + 1, z + Side / 2 + 1), new TileData(TileType.Wall1x1)));
    }

    /// <summary>The first hero made is the local player's.</summary>
    protected EcsEntity Blue(double x, double z, params int[] skills) => Hero(TeamType.Blue, At(x, z), skills);

    protected EcsEntity Red(double x, double z, params int[] skills) => Hero(TeamType.Red, At(x, z), skills);

    protected EcsEntity IronBox(double x, double z)
    {
        // Box and golem are both neutral, so they are given different member indexes, 1 and 0.
        var box = Fighter(PhysicsTagDefine.IronBox, TargetType.IronBox, TeamType.Neutral, 1, At(x, z));
        box.Add<IronBoxComponent>();
        return box;
    }

    protected EcsEntity Golem(double x, double z, params int[] skills)
    {
        var golem = Fighter(PhysicsTagDefine.Golem, TargetType.Golem, TeamType.Neutral, 0, At(x, z));
        golem.Add<SkillCasterComponent>().InitSkillIds(skills);
        return golem;
    }

    protected void Run(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            // Counted before the systems run, so listeners called during the frame read its own
            // number.
            Frame++;
            _feature!.Execute();
        }
    }

    /// <summary>Runs the frames and tells in which of them the reading changed.</summary>
    protected int[] FramesThatChange<T>(Func<T> read, int frames) =>
        [
            .. Enumerable
                .Range(Frame + 1, frames)
                .Where(_ =>
                {
                    // The range starts at the next frame and Run advances Frame in step, so each
                    // number kept is the frame just run. Changes made between frames are already
                    // in the first reading. Values are compared with Equals, so an array would
                    // count as changed every time.
                    var before = read();
                    Run();
                    return !Equals(before, read());
                }),
        ];

    private int AddRow(string table, object defaults, object columns)
    {
        var rows = _tables[table] = _tables.GetValueOrDefault(table) ?? [];
        // Ids run from 1 within each table, in the order of the calls.
        var id = rows.Count + 1;
        var row = JsonSerializer.SerializeToNode(defaults)!.AsObject();
        // A node can have only one parent, so each value is cloned before it joins the row. The
        // test's columns overwrite the defaults.
        foreach (var (column, value) in JsonSerializer.SerializeToNode(columns)!.AsObject())
            row[column] = value!.DeepClone();
        // Set last, so a column named id cannot break the match with the key.
        row["id"] = id;
        rows[$"{id}"] = row;
        // The whole table is handed over again, earlier rows included.
        DesignManager.Instance.LoadTable(table, rows.ToJsonString());
        return id;
    }

    private EcsEntity Hero(TeamType team, FixedVector3 position, int[] skills)
    {
        var heroes = Contexts.Stage.Group<HeroComponent>();
        // Counted before the new hero exists, so the first of a team is member 0.
        var member = heroes.Count(other => other.Get<TeamComponent>().TeamType == team);
        var hero = Fighter(PhysicsTagDefine.Hero, TargetType.Hero, team, member, position);
        hero.Add<HeroComponent>().State = HeroState.Alive;
        // The group already holds this hero, so ids start at 1.
        hero.Add<CommandComponent>().Id = heroes.Count;
        hero.Add<DirectionComponent>().Speed = 6;
        hero.Add<SkillCasterComponent>().InitSkillIds(skills);
        return hero;
    }

    private EcsEntity Fighter(PhysicsTagDefine tag, TargetType type, TeamType team, int member, FixedVector3 position)
    {
        // Must come first: the physics world and the map are needed by the lines below.
        _feature ??= Start();
        var fighter = Contexts.Stage.CreateEntity();
        var physics = Contexts.Stage.GetUnique<PhysicsComponent>();
        fighter.Add(
            new PhysicsEntityComponent(physics.AddBox(new(tag, fighter), BodyKind.Moving, position, new(1, 1, 1)))
        );
        // The entity is placed separately from its physics box, at the same position.
        fighter.PlaceAt(position);
        fighter.TurnTo(PhysicsCoordinateChanger.ProjectingVectorToXzPlane(FixedVector3.Right));
        fighter.Add(new TeamComponent { TeamType = team, MemberIndex = member });
        fighter.Add<HealthPointComponent>().Init(FullHealth);
        fighter.Add<AttackPointComponent>().Init(100);
        Vulnerability.Open(fighter, type);
        return fighter;
    }

    private Feature Start()
    {
        // The map is written out as JSON here, so tiles added later are not in it. The stage row
        // below names it without the "Map/" prefix.
        Resources.Instance.Register("Map/Bout", new TextAsset("Map/Bout", MapFileHandler.MapDataToJson(_map)));
        MapManager.LoadMap(AddRow("stage", new { map_data = "Bout" }, new { }));
        Contexts.Stage.AddUnique<StageDataComponent>().InitMapInfo();
        var feature = new Feature(
            "Bout",
            (8, new SkillSystem()),
            (7, new DotSystem()),
            (6, new BuffSystem()),
            (5, new Movement()),
            (4, new PhysicsConfiguration()),
            (3, new DamageSystem()),
            (2, new SkillCasterSystem()),
            (1, new EcsSystem.Environment())
        );

        // A test that shows effects still wants no arena or camera.
        var wasShowing = Presentation.Enabled;
        Presentation.Enabled = false;
        feature.Initialize();
        Presentation.Enabled = wasShowing;
        return feature;
    }
}
