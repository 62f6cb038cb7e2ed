namespace Driftwood.Game.Autoplay;

// The interface's buttons by what pressing them does.
public enum BotButton
{
    Gather,
    Medkit,
    FireAddMeat,
    FireEatMeat,
    FireOpenUpgrade,
    FireUpgrade,
    FireClose,
    TentSleep,
    TentOpenUpgrade,
    TentUpgrade,
    TentClose,
    WorkbenchUpgrade,
    WorkbenchClose,
    BoatRepair,
    BoatClose,
    Resume,

    // the ending card's choice that goes back to the island; its other choice starts the game over
    KeepPlaying,

    // the close button of a card the bot did not open (settings, controls, an advertisement)
    CloseCard,
}
