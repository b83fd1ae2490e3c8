// The graphics library has types of these names too.
global using Shader = Brindle.Engine.Graphics.Shader;
global using Texture = Brindle.Engine.Graphics.Texture;
