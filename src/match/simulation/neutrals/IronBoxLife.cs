using static Varnhold.EcsComponent.IronBoxComponent;

namespace Varnhold.EcsSystem;

/// <summary>The iron box mends itself when left alone, rewards whoever breaks it, and returns somewhere else.</summary>
internal sealed class IronBoxLife(EcsEntity box, DesignIronBoxData design, List<FixedVector3> places, IronBoxView view)
{
    private const int Points = 2;

    private readonly IronBoxComponent _box = box.Add<IronBoxComponent>();
    private readonly HealthPointComponent _health = box.Add<HealthPointComponent>();
    private readonly DamageReceiverComponent _receiver = box.Add<DamageReceiverComponent>();
    private readonly DotComponent _dots = box.Add<DotComponent>();
    private readonly DotAction _selfHeal = Healing.OverTime(design.SelfHot, design.Hp);

    private static Random Random => Contexts.Stage.GetUnique<StageDataComponent>().Random;

    public void Appear()
    {
        // Every client must make this same draw, so the bound stays one short of the count.
        box.PlaceAt(places[Random.Next(places.Count - 1)]);
        box.Body.Rule = CollisionRule.Defer;
        box.Add<AttackPointComponent>().Init(design.Damage);
        _health.Init(design.Hp);
        Vulnerability.Open(box, TargetType.IronBox);
        Stand();
        view.Show();
    }

    // This runs before the damage pass: it sees this frame's hits still queued, and last frame's hit points.
    public void Update()
    {
        if (_box.State != IronBoxState.Dead && _receiver.IsBeingHurt)
            view.Clang();
        switch (_box.State)
        {
            case IronBoxState.Normal:
                UpdateNormal();
                break;
            case IronBoxState.Recovering:
                UpdateRecovering();
                break;
            case IronBoxState.Dead:
                UpdateDead();
                break;
        }
    }

    private void UpdateNormal()
    {
        _box.UninjuredTime = _receiver.IsBeingHurt ? 0 : _box.UninjuredTime + 1;
        if (_health.Hp <= 0)
            Die();
        else if (!_health.IsFull && _box.UninjuredTime >= design.RestoreDelay * GameSetting.FrameRate)
        {
            _box.State = IronBoxState.Recovering;
            _dots.Attach(_selfHeal);
        }
    }

    private void UpdateRecovering()
    {
        if (_health.Hp > 0 && !_health.IsFull && !_receiver.IsBeingHurt)
            return;
        _dots.Remove(_selfHeal);
        if (_health.Hp <= 0)
            Die();
        else
            Stand();
    }

    private void UpdateDead()
    {
        if (--_box.ReviveTime > 0)
            return;
        Appear();
        var news = StringHelper.GetString(StringDefine.HAS_RESPAWNED);
        Announce(new(TeamType.Neutral, (int)NutrualTeamIndex.IronBox, news, TeamType.None, -1));
    }

    private void Stand() => (_box.State, _box.UninjuredTime) = (IronBoxState.Normal, 0);

    private void Die()
    {
        var shortest = design.ReviveTime is [var first, ..] ? first : 0;
        var longest = design.ReviveTime is [_, var second, ..] ? second : shortest;
        _box.State = IronBoxState.Dead;
        _box.ReviveTime = (Random.Next(longest - shortest) + shortest) * GameSetting.FrameRate;
        _receiver.Enabled = false;
        Vulnerability.ShedEffects(box);
        box.Body.Rule = CollisionRule.NoBroadPhase;

        var team = box.Get<TeamComponent>();
        var (killer, killerIndex) = (team.TeamIndexKiller, team.MemberIndexKiller);
        Shielded(view.Break);
        Shielded(() => MatchEvents.OnHeroExpUp.Dispatch(killer, design.Exp));
        Announce(new(killer, killerIndex, null, team.TeamType, team.MemberIndex));
        Contexts.Stage.GetUnique<ScoreComponent>().IncreaseScore(killer, Points);
    }

    private static void Announce(HeroDeath news) => Shielded(() => MatchEvents.OnHeroDead.Dispatch(news));

    // A fault in one client's listener must not cost that client the points, or the rest of the break, that all the
    // others count; the match goes on and the fault is in the log.
    private static void Shielded(Action step)
    {
        try
        {
            step();
        }
        catch (Exception failure)
        {
            Log.Error(failure.Message);
        }
    }
}
