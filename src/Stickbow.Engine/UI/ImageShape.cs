/*
 * Names the outlines an Image can take, with Rectangle as the zero value.
 */
namespace Stickbow.Engine.UI;

public enum ImageShape { Rectangle, RoundedRectangle, Circle }
