// based on https://github.com/Ethan-Arrowood/undici-fetch/blob/249269714db874351589d2d364a0645d5160ae71/index.d.ts (MIT license)
// and https://github.com/node-fetch/node-fetch/blob/914ce6be5ec67a8bab63d68510aabf07cb818b6d/index.d.ts (MIT license)
/// <reference types="node" />

import { Blob } from 'node:buffer'
import { URL, URLSearchParams } from 'node:url'
import { ReadableStream } from 'node:stream/web'
import { FormData } from './formdata'
import { HeaderRecord } from './header'
import Dispatcher from './dispatcher'

/**
 * What fetch and the Request constructor both accept, so an existing Request can be passed on with
 * overrides in init.
 */
export type RequestInfo = string | URL | Request

export declare function fetch (
  input: RequestInfo,
  init?: RequestInit
): Promise<Response>

/**
 * The iterable members allow a body to be produced in Uint8Array chunks, synchronously or
 * asynchronously, instead of being held whole in memory.
 */
export type BodyInit =
  | ArrayBuffer
  | AsyncIterable<Uint8Array>
  | Blob
  | FormData
  | Iterable<Uint8Array>
  | NodeJS.ArrayBufferView
  | URLSearchParams
  | null
  | string

/**
 * Shared body-reading half of Request and Response. A body can be consumed once: after text(), for
 * example, a later json() on the same object rejects, so clone first if two reads are needed.
 */
export class BodyMixin {
  /**
   * Null when there is no body, so check it before piping or reading.
   */
  readonly body: ReadableStream | null
  readonly bodyUsed: boolean

  readonly arrayBuffer: () => Promise<ArrayBuffer>
  readonly blob: () => Promise<Blob>
  readonly bytes: () => Promise<Uint8Array>
  /**
   * @deprecated This method is not recommended for parsing multipart/form-data bodies in server environments.
   * Calling body.formData() buffers and parses the entire body. Since this is dictated by the spec,
   * this method must only be called on responses from trusted servers.
   * For responses from untrusted or user-controlled servers, use a dedicated streaming parser such as
   * [@fastify/busboy](https://www.npmjs.com/package/@fastify/busboy) and apply application-specific limits as follows:
   *
   * @example
   * ```js
   * import { Busboy } from '@fastify/busboy'
   * import { Readable } from 'node:stream'
   *
   * const response = await fetch('...')
   * const busboy = new Busboy({ headers: { 'content-type': response.headers.get('content-type') } })
   *
   * // handle events emitted from `busboy`
   *
   * Readable.fromWeb(response.body).pipe(busboy)
   * ```
   */
  readonly formData: () => Promise<FormData>
  /**
   * Resolves to unknown rather than any, which forces callers to narrow or validate the parsed
   * value before using it.
   */
  readonly json: () => Promise<unknown>
  readonly text: () => Promise<string>
  readonly textStream: () => ReadableStream<string>
}

/**
 * The rest tuple makes next() callable with no argument or with exactly one TNext, but not with
 * more.
 */
export interface SpecIterator<T, TReturn = any, TNext = undefined> {
  next(...args: [] | [TNext]): IteratorResult<T, TReturn>;
}

/**
 * Iterator with chainable helpers. map, filter, take, drop and flatMap return another iterator and
 * do their work as it is pulled, while reduce, toArray, forEach, some, every and find consume this
 * one.
 */
export interface SpecIteratorObject<T, TReturn = undefined, TNext = unknown> extends SpecIterator<T, TReturn, TNext> {
  [Symbol.iterator](): SpecIteratorObject<T, TReturn, TNext>;
  map<U>(callbackfn: (value: T, index: number) => U): SpecIteratorObject<U>;
  /**
   * With a type-guard predicate the result narrows to S; the plain overload below keeps T.
   */
  filter<S extends T>(predicate: (value: T, index: number) => value is S): SpecIteratorObject<S>;
  filter(predicate: (value: T, index: number) => unknown): SpecIteratorObject<T>;
  take(limit: number): SpecIteratorObject<T>;
  drop(count: number): SpecIteratorObject<T>;
  flatMap<U>(callbackfn: (value: T, index: number) => Iterator<U> | Iterable<U>): SpecIteratorObject<U>;
  /**
   * Without an initial value the first element seeds the accumulator, so an empty iterator throws
   * a TypeError.
   */
  reduce(callbackfn: (previousValue: T, currentValue: T, currentIndex: number) => T): T;
  reduce(callbackfn: (previousValue: T, currentValue: T, currentIndex: number) => T, initialValue: T): T;
  /**
   * Use this form when the accumulator type differs from the element type, for example summing
   * string lengths into a number.
   */
  reduce<U>(callbackfn: (previousValue: U, currentValue: T, currentIndex: number) => U, initialValue: U): U;
  toArray(): T[];
  forEach(callbackfn: (value: T, index: number) => void): void;
  some(predicate: (value: T, index: number) => unknown): boolean;
  every(predicate: (value: T, index: number) => unknown): boolean;
  find<S extends T>(predicate: (value: T, index: number) => value is S): S | undefined;
  find(predicate: (value: T, index: number) => unknown): T | undefined;
  readonly [Symbol.toStringTag]: string;
}

/**
 * Narrows the return type of Symbol.iterator so that looping over the iterator yields the same
 * iterable type again.
 */
export interface SpecIterableIterator<T> extends SpecIteratorObject<T> {
  [Symbol.iterator](): SpecIterableIterator<T>;
}

export interface SpecIterable<T> {
  [Symbol.iterator](): SpecIterableIterator<T>;
}

/**
 * In the array form each pair is one header, so a name may be repeated.
 */
export type HeadersInit = [string, string][] | HeaderRecord | Headers

/**
 * Header names are matched case-insensitively. Iterating yields [name, value] pairs, the same as
 * entries().
 */
export declare class Headers implements SpecIterable<[string, string]> {
  constructor (init?: HeadersInit)
  /**
   * Keeps existing values and adds another, whereas set replaces them all.
   */
  readonly append: (name: string, value: string) => void
  readonly delete: (name: string) => void
  /**
   * Null means the header is absent. Several values under one name come back as a single string
   * joined with a comma and a space.
   */
  readonly get: (name: string) => string | null
  readonly has: (name: string) => boolean
  readonly set: (name: string, value: string) => void
  /**
   * Returns each Set-Cookie value separately, because cookie values may themselves contain commas
   * and could not be split reliably from a joined string.
   */
  readonly getSetCookie: () => string[]
  /**
   * The callback receives the value before the key, the reverse of the pair order in entries().
   */
  readonly forEach: (
    callbackfn: (value: string, key: string, iterable: Headers) => void,
    thisArg?: unknown
  ) => void

  readonly keys: () => SpecIterableIterator<string>
  readonly values: () => SpecIterableIterator<string>
  readonly entries: () => SpecIterableIterator<[string, string]>
  readonly [Symbol.iterator]: () => SpecIterableIterator<[string, string]>
}

export type RequestCache =
  | 'default'
  | 'force-cache'
  | 'no-cache'
  | 'no-store'
  | 'only-if-cached'
  | 'reload'

export type RequestCredentials = 'omit' | 'include' | 'same-origin'

type RequestDestination =
  | ''
  | 'audio'
  | 'audioworklet'
  | 'document'
  | 'embed'
  | 'font'
  | 'image'
  | 'manifest'
  | 'object'
  | 'paintworklet'
  | 'report'
  | 'script'
  | 'sharedworker'
  | 'style'
  | 'track'
  | 'video'
  | 'worker'
  | 'xslt'

/**
 * Every field is optional. When the input is already a Request, fields given here override those
 * it carries.
 */
export interface RequestInit {
  body?: BodyInit | null
  cache?: RequestCache
  credentials?: RequestCredentials
  /**
   * Selects the Dispatcher for this one request, in place of the global one.
   */
  dispatcher?: Dispatcher
  /**
   * Must be set to 'half' when the body is a stream, otherwise constructing the request throws.
   */
  duplex?: RequestDuplex
  headers?: HeadersInit
  integrity?: string
  keepalive?: boolean
  method?: string
  mode?: RequestMode
  redirect?: RequestRedirect
  referrer?: string
  referrerPolicy?: ReferrerPolicy
  /**
   * Aborting this signal rejects the pending fetch. Null detaches the request from the signal of
   * an input Request.
   */
  signal?: AbortSignal | null
  /**
   * Null is the only value the type admits.
   */
  window?: null
}

export type ReferrerPolicy =
  | ''
  | 'no-referrer'
  | 'no-referrer-when-downgrade'
  | 'origin'
  | 'origin-when-cross-origin'
  | 'same-origin'
  | 'strict-origin'
  | 'strict-origin-when-cross-origin'
  | 'unsafe-url'

export type RequestMode = 'cors' | 'navigate' | 'no-cors' | 'same-origin'

/**
 * 'follow' goes to the new location, 'error' rejects the fetch, and 'manual' hands the redirect
 * back to the caller.
 */
export type RequestRedirect = 'error' | 'follow' | 'manual'

export type RequestDuplex = 'half'

export declare class Request extends BodyMixin {
  constructor (input: RequestInfo, init?: RequestInit)

  readonly cache: RequestCache
  readonly credentials: RequestCredentials
  readonly destination: RequestDestination
  readonly headers: Headers
  readonly integrity: string
  readonly method: string
  readonly mode: RequestMode
  readonly redirect: RequestRedirect
  readonly referrer: string
  readonly referrerPolicy: ReferrerPolicy
  readonly url: string

  readonly keepalive: boolean
  readonly signal: AbortSignal
  readonly duplex: RequestDuplex

  /**
   * Throws if the body has already been used, so clone before reading.
   */
  public clone (): Request
}

export interface ResponseInit {
  readonly status?: number
  readonly statusText?: string
  readonly headers?: HeadersInit
}

export type ResponseType =
  | 'basic'
  | 'cors'
  | 'default'
  | 'error'
  | 'opaque'
  | 'opaqueredirect'

/**
 * The only statuses accepted by Response.redirect; 304, for instance, is a type error.
 */
export type ResponseRedirectStatus = 301 | 302 | 303 | 307 | 308

export declare class Response extends BodyMixin {
  constructor (body?: BodyInit, init?: ResponseInit)

  readonly headers: Headers
  /**
   * True for statuses 200 to 299. fetch resolves on a 404 or 500 too, so callers have to check
   * this themselves.
   */
  readonly ok: boolean
  readonly status: number
  readonly statusText: string
  readonly type: ResponseType
  readonly url: string
  readonly redirected: boolean

  public clone (): Response

  static error (): Response
  /**
   * Serializes data to JSON text for the body, so a value JSON cannot represent, such as
   * undefined, throws.
   */
  static json (data: any, init?: ResponseInit): Response
  /**
   * The status defaults to 302 when omitted.
   */
  static redirect (url: string | URL, status?: ResponseRedirectStatus): Response
}
