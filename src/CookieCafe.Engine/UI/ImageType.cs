/*
 * Chooses whether an image is drawn plain, sliced or partly filled.
 */
namespace CookieCafe.Engine;

public enum ImageType { Simple, Sliced, Filled }
