namespace BurgerBuddies.Game.Shell;

/// <summary>The game's one list of sound effects, each named as its clip: the host synthesizes a clip of each
/// name (a desktop test fails while one has no recipe), content may name them, and <see cref="SoundManager.Play"/>
/// plays them. Adding a sound is a member here and a recipe of that name on the desktop side.</summary>
public enum SoundEffect
{
    eating,
    itemclick,
    swipe,
    peel,
    chop,
    play,
    amazing,
    levelup,
    particle,
    mixing,
    cornPeel,
    corngrain,
    cudgel,
    chopping,
    cheese,
    ovenWork,
    ovenbtn,
    ovenReady,
    ovendoor,
    notyet,
    sizzle,
    glug,
    grind,
    shake,
    cuttingTune,
    cuttingFanfare,
    saladTune,
    saladFanfare,
    minceTune,
    minceFanfare,
    mixingTune,
    mixingFanfare,
    stoveTune,
    stoveFanfare,
    burgerTune,
    burgerFanfare,
}
