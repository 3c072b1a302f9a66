/*
 * Joins the hero classes into one system: Initialize loads the spawn tiles and creates the heroes,
 * Execute runs their steps each frame, and TearDown ends the listening. The SpawnTiles rested here
 * is the same instance that HeroLives draws from.
 */
namespace Varnhold.EcsSystem;

/// <summary>Owns a match's heroes: their birth, death and return, their growth, their wits and what they see.</summary>
internal sealed class HeroLifeCycle : IInitializeSystem, IExecuteSystem, ITearDownSystem
{
    private readonly EcsContext _stage = Contexts.Stage;
    private readonly SpawnTiles _spawnTiles = new();
    private readonly HeroDeaths _deaths = new();
    private readonly Visibility _visibility = new();
    private readonly GameState.GameMachine _aiGameMachine = new(new HeroAIFirstStage());
    private readonly HeroLives _lives;

    public HeroLifeCycle()
    {
        _lives = new HeroLives(_spawnTiles);
        HeroView.RegisterPools();
    }

    public void Initialize()
    {
        _spawnTiles.Load(MapManager.MapData);
        _stage.AddUnique<ScoreComponent>();
        HeroCreation.CreateHeroes(_stage.GetUnique<StageDataComponent>());
        _aiGameMachine.Initialize();
        MatchEvents.OnHeroExpUp.AddListener(Experience.ExpUp);
    }

    public void Execute()
    {
        _spawnTiles.Rest();
        // Deaths come before lives, so a hero felled in this frame already has its DeadTime
        // lowered once in the same frame. Healing and visibility then work on the states that
        // result.
        _deaths.Resolve();
        _lives.Advance();
        DuneHealing.Refresh();
        // Heroes spawn even before play has begun; just the AI waits.
        if (_stage.GetUnique<StageDataComponent>().HasPlayBegun)
            _aiGameMachine.Update();
        _visibility.Refresh();
    }

    public void TearDown()
    {
        HeroView.StopListening(StageEntitiesHelper.GetPlayerEntity());
        MatchEvents.OnHeroExpUp.RemoveListener(Experience.ExpUp);
        _aiGameMachine.Destroy();
    }
}
