namespace Zafrino.Engine.Raylib.Audio;

/// <summary>Mixes the engine's playing sources into the sound device.</summary>
internal sealed class AudioOutput
{
    public void Open() { }
    public void Update(float dt) { }
    public void Close() { }
}
