// What a world-rules step needs of the call that began it, carried on the timeline with the step: a
// fade's option, direction and length, or a switch's value (control, pause, a drawer standing open).
namespace Redod.Game.WorldEvents;

internal readonly record struct StepValues(int Option = 0, int FadeTo = 0, float FadeSeconds = 0f, bool On = false);
