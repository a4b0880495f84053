global using Kestrelby.Desktop;
global using Kestrelby.Engine;
global using Kestrelby.Engine.Graphics;
global using Kestrelby.Engine.Input;
global using Kestrelby.Hosting;
