using Lotuswell.Platform.Sprites;

namespace Lotuswell.UI;

/// <summary>One particle to emit: its element, lifetime, motion, scale and colour over its life.</summary>
public sealed class VHParticleDefinition
{
    public AtlasElement element;
    public float lifetime = 1f;
    public float x, y, rotation;
    public float speedX, speedY, accelX, accelY;
    public float rotSpeed, rotAccel;
    public float startScale = 1f, endScale = 1f;
    public Color4 startColor = Color4.White, endColor = Color4.White;
    public bool sinScaleY;

    /// <summary>A definition of the loaded element of that name.</summary>
    public VHParticleDefinition(string elementName) => element = Director.AtlasManager.GetElementWithName(elementName);

    /// <summary>A definition of an element.</summary>
    public VHParticleDefinition(AtlasElement element) => this.element = element;

    /// <summary>Replaces the element by a loaded one of that name.</summary>
    public void SetElementByName(string elementName) => element = Director.AtlasManager.GetElementWithName(elementName);
}
