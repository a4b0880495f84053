/*
 * Declares the preview command and its options, and runs it: a Studio is opened over the content
 * folder, one of three drawers fills its scene and returns the pixels, and these are written as a
 * PNG. The exit code is 0 just when the studio logged no error and nothing it catches was thrown.
 */
using System.CommandLine;
using Kestrelby.Hosting;

namespace Kestrelby.Tools.Preview;

/// <summary>Draws models, or a room with chosen looks, to a PNG without starting the game.</summary>
public static class PreviewVerb
{
    public static Command Create()
    {
        var file = new Argument<FileInfo>("file") { Description = "The PNG to write." };
        var models = new Argument<string[]>("models")
        {
            Description =
            "For a contact sheet: models (small.mug) or whole files (small)."
        };
        var room = new Option<string>("--room") { Description = "A room, or 'house' for all of them." };
        // Used with --room alone; without the option, four views are drawn.
        var looks = new Option<string[]>("--looks")
        {
            Description = "One view for each, side by side: default, 2, or 1,sofa=3 to set one object apart.",
            AllowMultipleArgumentsPerToken = true,
            DefaultValueFactory = _ => ["default", "1", "2", "3"],
        };
        var with = new Option<string[]>("--with")
        {
            Description = "Further templates of the map to place, such as house/roof.",
            AllowMultipleArgumentsPerToken = true,
        };
        var zoom = new Option<float?>("--zoom") { Description = "The camera's size; the view is then the game's portrait." };
        var figures = new Option<string[]>("--figures")
        {
            Description = "A strip of frames for each, as Pim, Pim.Walk or Bremmet.Sweep.broom.",
            AllowMultipleArgumentsPerToken = true,
        };
        var command = new Command("preview", "Draws house models to a PNG.") { file, models, room, looks, with, zoom, figures };
        command.SetAction(given =>
        {
            try
            {
                using var studio = new Studio(ContentFolder.Find());
                // A room wins over figures, and figures over models. With none of them the contact
                // sheet gets an empty list and throws a ContentException, which ends below as a
                // message and exit code 1.
                var picture = given.GetValue(room) is { } name
                    ? new RoomViews(studio, name, given.GetValue(with) ?? [], given.GetValue(zoom))
                        .Draw(given.GetRequiredValue(looks))
                    : given.GetValue(figures) is [_, ..] strips ? FrameStrips.Draw(studio, strips)
                    : ContactSheet.Draw(studio, given.GetValue(models) ?? []);
                File.WriteAllBytes(given.GetRequiredValue(file).FullName, picture.ToPng());
                Console.WriteLine($"{picture.Width} x {picture.Height}, {studio.Errors} errors");
                // Errors logged while drawing still leave a picture on disk, but make the command
                // fail.
                return studio.Errors == 0 ? 0 : 1;
            }
            catch (Exception failure) when (failure is ContentException or IOException)
            {
                // Content and file errors are shown as a plain message; other exceptions pass
                // through this handler.
                Console.Error.WriteLine(failure.Message);
                return 1;
            }
        });
        return command;
    }
}
