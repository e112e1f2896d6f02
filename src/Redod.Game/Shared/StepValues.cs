// What a step on a timeline of the game's rules needs of the call that began it, carried with the step:
// a fade's option, direction and length, a sound's or checkpoint's number, or a switch's value
// (control, pause, a drawer standing open).
namespace Redod.Game.Shared;

public readonly record struct StepValues(int Option = 0, int FadeTo = 0, float FadeSeconds = 0f, bool On = false);
