using Varnhold.Buff;
using Varnhold.Common;
using Varnhold.Desktop;
using Varnhold.EcsSystem;
using Varnhold.Physics;

namespace Varnhold.UI.Tests;

/// <summary>
/// A match under its real interface, whose commands come back in the next turn, or as many turns later as the line is
/// slow. Nobody else moves.
/// </summary>
internal sealed class HudMatch : TestClient
{
    private readonly OfflineMatch _match;
    private readonly List<Command?> _turn = [];
    private readonly Queue<Command?[]> _onTheLine = [];
    private readonly int _lagTurns;

    public HudMatch(int localPlayer = 1, int skin = 101, bool skipOpening = true, int lagTurns = 0)
    {
        _lagTurns = lagTurns;
        MatchTemplates.Register(Resources.Instance);
        UITemplates.Register();
        Clock.FixedStep = 1f / GameSetting.FrameRate;
        _match = new OfflineMatch(new OfflineSetup(Seed: 1, Humans: 6, localPlayer, Checksums: false));
        foreach (var player in Stage.Players)
            (player.SkinId, player.SkillId) = (skin, GameSetting.SpecialSkillShield);
        Hud = new StageUIHelper();
        _match.Driver.Start();
        Hud.SetCamera(Camera.Camera);
        MatchEvents.OnCommandReceived.AddListener(
            (code, vector) =>
            {
                Sent.Add((code, new Vector2((float)vector.X, (float)vector.Z)));
                _turn.Add(
                    new Command
                    {
                        Id = localPlayer,
                        Code = code,
                        Move = vector,
                    }
                );
            }
        );
        while (skipOpening && !Stage.HasPlayBegun)
            Tick();
        Hud.SetControlUI(skipOpening);
        Scenes.Instance.Active.Add(new SceneObject("Ticker").With(new Ticker(Tick)));
        Wait(0.5f);
    }

    public StageUIHelper Hud { get; }
    public StageDataComponent Stage => _match.Stage;
    public CameraComponent Camera => MatchCamera.Find()!;
    public EcsEntity Player => StageEntitiesHelper.GetPlayerEntity()!;

    /// <summary>Each command with its vector's X and Z.</summary>
    public List<(CommandCode Code, Vector2 Vector)> Sent { get; } = [];
    public IEnumerable<CommandCode> Codes => Sent.Select(command => command.Code);

    public EcsEntity this[int slot] => StageEntitiesHelper.GetAllHeroEntities()[slot];

    public SceneObject Indicator(int slot) => Player.Get<SkillRangeObjectComponent>().RangeSceneObjects[slot]!;

    /// <summary>The window pixel that shows the ground so many cells to the right of the hero and beyond it.</summary>
    public Vector2 PixelNearHero(float right, float beyond)
    {
        var feet = Player.Get<SceneObjectComponent>().SceneObject!.Transform.DrawnPosition;
        var point = Camera.Camera.WorldToScreen(feet + new Vector3(right, 0, beyond));
        return Engine.Screen.Instance.Flip(point.AsVector2());
    }

    public void PutEnemyNearHero(int x, int z) => this[3].PlaceAt(Player.Position + new FixedVector3(x, 0, z));

    /// <summary>
    /// Stands a hero on open ground that the screen shows just below a point, with y up, trying to either side until
    /// no wall pushes it away.
    /// </summary>
    public void PutBelowScreenPoint(EcsEntity hero, Vector2 point)
    {
        foreach (var side in (int[])[0, 1, -1, 2, -2, 3, -3, 4, -4])
        {
            var ground = Read(() => Camera.Camera.ScreenToGround(point + new Vector2(side * 48, 0)));
            var spot = new FixedVector3((Fixed64)ground!.Value.X, 0, -(Fixed64)ground.Value.Z);
            hero.PlaceAt(spot);
            Wait(0.3f);
            if (FixedVector3.Distance(hero.Position, spot) < (Fixed64)0.05)
                return;
        }
        throw new InvalidOperationException($"No open ground below {point}.");
    }

    public void Hurt(EcsEntity victim, int amount, EcsEntity by)
    {
        ChangeHealth(victim, -amount, by);
        Wait(0.1f);
    }

    /// <summary>Hurts, or heals for an amount above zero, in the next frame.</summary>
    public void ChangeHealth(EcsEntity hero, int amount, EcsEntity by)
    {
        var dealer = by.Get<TeamComponent>();
        hero.Get<DamageReceiverComponent>()
            .Enqueue(new DamageData(DamageType.Normal, amount, dealer.TeamType, dealer.MemberIndex));
    }

    public void Kill(EcsEntity victim, EcsEntity by) => Hurt(victim, 100_000, by);

    /// <summary>Measures every text in the fonts that draw it, for tests of what stands where.</summary>
    public HudMatch WithRealFonts()
    {
        var fonts = Path.Combine(ContentFolder.Shipped().Root, "Font");
        Do(() => Typography.Instance.Metrics = Scope.Get(() => new FontLibrary(fonts, Typography.Instance)));
        return this;
    }

    private void Tick()
    {
        var lockstep = Stage.Lockstep;
        if (lockstep.CurrentFrame == lockstep.TotalFrames)
        {
            _onTheLine.Enqueue([.. _turn]);
            _turn.Clear();
            lockstep.Add(
                new TurnMessage(lockstep.TotalTurns + 1, _onTheLine.Count > _lagTurns ? _onTheLine.Dequeue() : [])
            );
        }
        _match.Tick();
        Hud.Refresh(lockstep);
    }

    private sealed class Ticker(Action tick) : Behaviour
    {
        protected override void OnFixedStep() => tick();
    }
}
