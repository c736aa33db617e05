namespace BurgerBuddies.Game.Stages;

/// <summary>What a step button of a cooking stage does; the button's <c>onClick</c> says it: <c>":onbtn stoveOff"</c>.</summary>
public enum CookingButton
{
    /// <summary>The burger's layers, put on in any order; the salad and the patty are a step each.</summary>
    salad,
    tikki,
    cheese,
    cucumber,
    tomato,
    onion,
    /// <summary>The top bun, once all six are on.</summary>
    top,
    /// <summary>The burger is carried to the table: the kitchen makes way for the meal.</summary>
    serve,
    /// <summary>The stove's knob: on is not a step, off is.</summary>
    stoveOn,
    stoveOff,
    /// <summary>The mixing bowl is done: the board with the mixture comes.</summary>
    toBoard,
    /// <summary>A take from the mixture heap, and a press that shapes the ball.</summary>
    mixture,
    ball,
}
