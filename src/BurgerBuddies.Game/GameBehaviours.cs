/*
 * Builds the table through which templates reach the game's classes: a template binds a behaviour
 * by its class name, and the registry made here supplies the types behind those names. The class
 * keeps no state; its one method returns a registry filled in a single chained expression. Classes
 * that sit on scene objects, such as AlbumView or ActionManager, go in as behaviours, while
 * settings held in a behaviour's fields go in as blocks. Static helpers such as BurgerAlbum have
 * no entry, since other code calls them directly and C# does not accept a static class as a type
 * argument.
 */
using BurgerBuddies.Engine.Templates;
using BurgerBuddies.Game.Album;
using BurgerBuddies.Game.Effects;
using BurgerBuddies.Game.GrownUps;
using BurgerBuddies.Game.Kitchen;
using BurgerBuddies.Game.Kitchen.Guests;
using BurgerBuddies.Game.Selection;
using BurgerBuddies.Game.Shell;
using BurgerBuddies.Game.Stages;
using BurgerBuddies.Game.Stages.Settings;
using BurgerBuddies.Game.Start;
using BurgerBuddies.Game.Tools;
using BurgerBuddies.Game.Tools.Settings;
using BurgerBuddies.Game.Widgets;
using BurgerBuddies.Game.Voices;

namespace BurgerBuddies.Game;

/// <summary>Every behaviour the game's templates may name, listed by hand so that nothing is found by scanning
/// (trim- and AOT-safe), and the blocks of settings their fields hold. A new behaviour or block is one line here; a
/// test fails for a behaviour left out.</summary>
public static class GameBehaviours
{
    /// <summary>
    /// Each call makes a new registry, so entries a caller adds to one result do not show up in the
    /// next. The type arguments are checked by the compiler, but the names written in templates are
    /// not: renaming a class updates this list and still leaves templates asking for the old name,
    /// which is why `animation` and its like stay lower-case.
    /// </summary>
    public static BehaviourRegistry Create() => new BehaviourRegistry()
        .Add<NavigationManager>()
        .Add<SoundManager>()
        .Add<DemoDraggable>()
        .Add<SelectionView_burger>()
        .Add<CuttingIngredients_burger>()
        .Add<UIManager_burger>()
        .Add<ServingPanel_burger>()
        .Add<ObjectRotator>()
        .Add<ApplicatorListener_burger>()
        .Add<GuideHand>()
        .Add<CrankHint>()
        .Add<KeyHighlight>()
        .Add<SoundCue>()
        .Add<RevealEach>()
        .Add<HomeButton>()
        .Add<ToolTouch>()
        .Add<PickUpSound>()
        .Add<LockedCard>()
        .Add<CutFace>()
        .Add<loading>()
        .Add<StoreLinks>()
        .Add<MainPanel>()
        .Add<caption>()
        .Add<ReadAloud>()
        .Add<ActionManager>()
        .Add<animation>()
        .Add<ScrollSnapRect>()
        .Add<GrownUpScreens>()
        .Add<GrownUpGate>()
        .Add<GrownUpButton>()
        .Add<GrownUpArea>()
        .Add<moreAPPs>()
        .Add<ReturnToScreen>()
        .Add<AlbumView>()
        .Add<StageTune>()
        .Add<FreeKitchen>()
        .Add<KitchenFood>()
        .Add<KitchenItem>()
        .Add<BurgerPlate>()
        .Add<KitchenLayer>()
        .Add<KitchenStove>()
        .Add<GuestTable>().Add<Guest>().Add<GuestTableTryout>()
        .Add<CutLayout>()
        .AddBlock<KnifeSettings>()
        .AddBlock<PeelerSettings>()
        .AddBlock<SkinIntroSettings>()
        .AddBlock<LeafSettings>()
        .AddBlock<RubSettings>()
        .AddBlock<MeatSettings>()
        .AddBlock<ShakerSettings>()
        .AddBlock<ForkSettings>()
        .AddBlock<StirSettings>()
        .AddBlock<MeatballSettings>()
        .AddBlock<OilSettings>()
        .AddBlock<FryingSettings>()
        .AddBlock<LiftSettings>()
        .AddBlock<PlatingSettings>()
        .AddBlock<PlateSparkle>()
        .AddBlock<MincingSettings>()
        .AddBlock<MincerFeed>()
        .AddBlock<MixingSettings>()
        .AddBlock<StoveSettings>()
        .AddBlock<BurgerSettings>()
        .AddBlock<LayerParts>();
}
