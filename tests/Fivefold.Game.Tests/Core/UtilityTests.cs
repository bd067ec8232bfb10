/*
 * Covers small helpers that depend on the device, on stored preferences or on reflection. Most
 * tests start a headless engine first, since the helpers take their screen size, safe area or
 * storage from it.
 */
using System.Numerics;
using Fivefold.Engine.Nodes;
using Fivefold.Game.Core.Components;
using Fivefold.Game.Core.Helpers;
using Fivefold.Game.Core.Repositories;
using Fivefold.Testing;
using SkiaSharp;

namespace Fivefold.Game.Tests.Core;

public sealed class UtilityTests
{
    /// <summary>
    /// The diagonal of 1080 by 2400 is about 2632 pixels: 6.58 inches at 400 dpi, but 6.27 at 420.
    /// A dpi of 0 counts as a tablet.
    /// </summary>
    [Theory]
    [InlineData(400, true)]
    [InlineData(420, false)]
    [InlineData(0, true)]
    public void ATabletHasSixAndAHalfInches(float dpi, bool isTablet)
    {
        using var host = new HeadlessEngine();
        var device = host.Engine.Device;
        (device.ScreenWidth, device.ScreenHeight, device.Dpi) = (1080, 2400, dpi);

        Assert.Equal(isTablet, DeviceScreenDiagonal.IsTablet());
    }

    [Fact]
    public void AFittedNodeCoversTheSafeAreaAndLiesWithinTheScreen()
    {
        using var host = new HeadlessEngine();
        host.Engine.Device.SafeArea = new SKRect(0, 60, 540, 960);
        var screen = host.Show(new Node { Anchors = Anchors.Fill });

        var fitted = screen.Add(new SafeZoneFitter());

        // World units are twice the device's here, so the top inset of 60 becomes 120 and the
        // width of 540 becomes 1080.
        Assert.Equal(new SKRect(0, 120, 1080, 1920), fitted.GetWorldRect());
        Assert.True(fitted.IsFullyVisibleFrom(screen));
        // The bottom edge already touches the screen's, so one unit further down is enough to
        // leave it.
        fitted.Position = Vector2.UnitY;
        Assert.False(fitted.IsFullyVisibleFrom(screen));
    }

    [Fact]
    public void APreferencesRepositoryStoresANewRecordAndFindsAnUpdatedOne()
    {
        using var host = new HeadlessEngine();

        var repository = Open();
        // Opening the repository is enough to store the default record, before any update.
        Assert.Equal("untitled", host.Engine.Preferences.GetString("Book", ""));
        repository.Update(new Book { Title = "Lines" });

        // A second repository is opened, so the title has to come from the preferences and not
        // from the first one's memory.
        Assert.Equal("Lines", Open().Get().Title);

        PreferencesRepository<Book> Open() =>
            new(host.Engine, new TypeKeysProviderDefault(), new TitleSerializer(), new ActivatorObjectFactory<Book>());
    }

    [Fact]
    public void TheRandomizerFillsFieldsAndProperties()
    {
        using var host = new HeadlessEngine();
        var book = new Book();

        CustomRandomizer.Randomize(book);

        Assert.Equal("fake-string-title", book.Title);
        Assert.True(book.Pages > 0 && book.Id != Guid.Empty);
    }

    public sealed class Book
    {
        public string Title = "untitled";

        public int Pages { get; set; }

        public Guid Id { get; set; }
    }

    private sealed class TitleSerializer : ISerializer<string, Book>
    {
        /// <summary>
        /// Stores the title alone, so a record read back has default Pages and Id.
        /// </summary>
        public string SerializeObject(Book value) => value.Title;

        public Book? DeserializeObject(string stored) => stored == "" ? null : new Book { Title = stored };
    }
}
