global using Kestrelby.Engine;
global using Kestrelby.Engine.Content;
global using Kestrelby.Engine.Localisation;
global using Kestrelby.Engine.Platform;
global using Kestrelby.Engine.Scenes;
global using Kestrelby.Engine.Tasks;
global using Kestrelby.Engine.UI;
global using Kestrelby.Engine.Values;
