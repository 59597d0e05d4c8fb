/*
 * Feeds scripted device states to the input system and checks what named buttons and axes report.
 * A test edits pad.Next, which keeps its values until changed, and BeginFrame then reads it as the
 * current frame; down and up edges come from comparing that with the frame before. The input API
 * is static, so the constructor and Dispose reset it around each test.
 */
using Zafrino.Engine.Input;
using InputApi = Zafrino.Engine.Input.Input;

namespace Zafrino.Engine.Tests.Input;

public class InputBindingTests : IDisposable
{
    private readonly ScriptedInputBackend pad = new();

    public InputBindingTests()
    {
        InputApi.Backend = pad;
        InputApi.Reset();
    }

    public void Dispose()
    {
        InputApi.Reset();
        InputApi.Backend = new ScriptedInputBackend();
    }

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Up)]
    [InlineData(Key.W)]
    public void JumpFromTheKeysHasDownHeldAndUpEdges(Key key)
    {
        pad.Next.Keys[(int)key] = true;
        InputApi.BeginFrame();
        Assert.True(InputApi.GetButtonDown("Jump"));
        // Nothing changed on the device, so the key is still held but the down edge is over.
        InputApi.BeginFrame();
        Assert.False(InputApi.GetButtonDown("Jump"));
        Assert.True(InputApi.GetButton("Jump"));
        pad.Next.Keys[(int)key] = false;
        InputApi.BeginFrame();
        Assert.True(InputApi.GetButtonUp("Jump"));
        Assert.False(InputApi.GetButton("Jump"));
    }

    [Fact]
    public void GamepadButtonsCountOnlyWhileAPadIsConnected()
    {
        pad.Next.GamepadButtons[(int)GamepadButton.East] = true;
        InputApi.BeginFrame();
        // The button is set on the device, but it is ignored while no pad is connected.
        Assert.False(InputApi.GetButton("Back"));
        pad.Next.GamepadConnected = true;
        InputApi.BeginFrame();
        Assert.True(InputApi.GetButtonDown("Back"));
        Assert.True(InputApi.UsingGamepad);
    }

    [Fact]
    public void AxesAddKeysStickAndPadWithADeadZone()
    {
        pad.Next.GamepadConnected = true;
        pad.Next.GamepadAxes[0] = 0.1f; // inside the dead zone
        InputApi.BeginFrame();
        Assert.Equal(0f, InputApi.GetAxis("Horizontal"));
        pad.Next.GamepadAxes[0] = -0.6f;
        InputApi.BeginFrame();
        Assert.Equal(-0.6f, InputApi.GetAxis("Horizontal"), 4);
        pad.Next.GamepadAxes[1] = -1f; // stick up is negative on devices, up on the axis
        InputApi.BeginFrame();
        Assert.Equal(1f, InputApi.GetAxis("Vertical"), 4);
        pad.Next.Keys[(int)Key.Left] = true;
        InputApi.BeginFrame();
        // Stick and key add up to -0.6 - 1 = -1.6, which is cut to -1.
        Assert.Equal(-1f, InputApi.GetAxis("Horizontal"), 4); // clamped
    }

    [Fact]
    public void NewBindingsReadAKeyThatIsStillHeld()
    {
        pad.Next.Keys[(int)Key.Space] = true;
        InputApi.BeginFrame();
        // This second frame ends the first down edge, so the one asserted below can only come from
        // the new bindings.
        InputApi.BeginFrame();
        try
        {
            InputApi.SetBindings(InputBindings.Default());
            InputApi.BeginFrame(); // the devices report what they did last frame
            Assert.True(InputApi.GetButton("Jump"));
            Assert.True(InputApi.GetButtonDown("Jump")); // new bindings: nothing was held before them
        }
        finally { InputApi.SetBindings(InputBindings.Default()); }
    }

    [Fact]
    public void UnknownNamesReadAsNothing()
    {
        InputApi.BeginFrame();
        // An unknown name gives false or 0 and does not throw.
        Assert.False(InputApi.GetButton("Warp"));
        Assert.Equal(0f, InputApi.GetAxis("Warp"));
        Assert.Equal(0, InputApi.TouchCount);
    }
}
