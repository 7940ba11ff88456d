/*
 * Reads and replaces the shared Dispatcher; the setter accepts instances of Dispatcher subclasses.
 */
import Dispatcher from './dispatcher'

declare function setGlobalDispatcher<DispatcherImplementation extends Dispatcher> (dispatcher: DispatcherImplementation): void
declare function getGlobalDispatcher (): Dispatcher

export {
  getGlobalDispatcher,
  setGlobalDispatcher
}
