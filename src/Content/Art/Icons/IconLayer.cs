using Engine;
using Engine.Rendering;

namespace Content.Art.Icons;

/// <summary>One picture of an item as the world draws it: where its pivot sits (world units, y up), its turn in degrees, mirroring and drawing order.</summary>
public readonly record struct IconLayer(Sprite Sprite, Vector2 Position, float Rotation = 0f, bool FlipX = false, int Order = 0);
