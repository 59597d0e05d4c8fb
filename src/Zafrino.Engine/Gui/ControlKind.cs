/*
 * Classifies recorded controls, so that ControlRecord.Interactive can pick those answering the
 * pointer.
 */
namespace Zafrino.Engine.Gui;

public enum ControlKind { Box, Label, Texture, Button, RepeatButton, Slider, ScrollView, Group }
