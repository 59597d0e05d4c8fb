using Zafrino.Engine.Core;

namespace Zafrino.Game.Layout;

/// <summary>A screen watcher of another platform; here it removes its object as soon as it starts.</summary>
public sealed class WindowsStoreScreenChangeHelper : Behaviour
{
    public override void Start() => EngineObject.Destroy(GameObject);
}
