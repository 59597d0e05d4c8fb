using Zafrino.Engine.Mathematics;

namespace Zafrino.Engine.Gui;

/// <summary>The plain skin a GUI starts with, before the game sets one of its own.</summary>
public static class DefaultSkin
{
    public static GuiSkin Create()
    {
        var skin = new GuiSkin("default");
        skin.Add(new GuiStyle("box") { Normal = new GuiStyleState { TextColor = Color.White }, Alignment = TextAnchor.UpperCenter, FontSize = 20 });
        skin.Add(new GuiStyle("label") { Normal = new GuiStyleState { TextColor = Color.White }, FontSize = 20, WordWrap = true });
        skin.Add(new GuiStyle("button") { Normal = new GuiStyleState { TextColor = Color.White }, Alignment = TextAnchor.MiddleCenter, FontSize = 20 });
        return skin;
    }
}
