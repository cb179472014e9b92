using Engine.Scenes;

namespace Engine.Ui.Text;

/// <summary>
/// One character of a face at the face's base size, in pixels: how far it moves the pen, where its
/// picture sits relative to the pen and the line's top, and where that picture is in the atlas.
/// </summary>
public readonly record struct Glyph(int Codepoint, float Advance, float OffsetX, float OffsetY, Rect AtlasArea);
