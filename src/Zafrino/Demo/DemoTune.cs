using Zafrino.Engine.Core;

namespace Zafrino.Demo;

/// <summary>Plays the demo's looping synthesised tune.</summary>
public sealed class DemoTune : Behaviour
{
}
