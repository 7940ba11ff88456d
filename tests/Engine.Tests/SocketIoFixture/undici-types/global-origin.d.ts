/**
 * Reads or sets the shared origin; undefined means none is set.
 */
declare function setGlobalOrigin (origin: string | URL | undefined): void
declare function getGlobalOrigin (): URL | undefined

export {
  setGlobalOrigin,
  getGlobalOrigin
}
