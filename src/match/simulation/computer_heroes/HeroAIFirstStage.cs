/*
 * Wraps each hero that has a HeroAIComponent in a ComputerHero, waits out an idle period, then
 * lets them act on every update. Initialize must run before Update, since it fills both the timer
 * and the list.
 */
namespace Varnhold.EcsSystem;

/// <summary>Plays every computer hero. Each client runs it on the same state, so they need no commands.</summary>
internal sealed class HeroAIFirstStage : GameState
{
    private readonly HeroAIConfig _config = ConfigManager.HeroAIConfig;
    private ComputerHero[] _aiHeroList = [];
    private int _idleTimer;

    public override void Initialize()
    {
        _idleTimer = _config.IdleTime * GameSetting.FrameRate;
        _aiHeroList =
        [
            .. StageEntitiesHelper
                .GetAllHeroEntities()
                .Where(hero => hero.Has<HeroAIComponent>())
                .Select(hero => new ComputerHero(hero, _config)),
        ];
    }

    public override void Update()
    {
        // While the AI is disabled the idle countdown stands still too.
        if (!_config.EnableAI)
            return;
        if (_idleTimer > 0)
        {
            _idleTimer--;
            return;
        }
        // Heroes draw from one shared Random, so their order must be the same on each client.
        foreach (var hero in _aiHeroList)
            hero.Act();
    }

    public override void Destroy() { }
}
